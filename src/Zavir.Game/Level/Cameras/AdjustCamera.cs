using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>
/// Zooms the main camera between a close and a wide framing during the build phase, forces the wide one
/// once the wave starts, and clears the start prompt and the instructions.
/// </summary>
public sealed class AdjustCamera : Component, IOnFrame
{
    public int CameraSmall = 4;
    public int CameraBig = 6;
    /// <summary>1 close, 2 wide.</summary>
    public int CameraNr = 1;

    public void CameraChange()
    {
        if (CameraNr == 1)
        {
            Runtime.Cameras.Main!.Size = CameraBig;
            CameraNr = 2;
        }
        else
        {
            Runtime.Cameras.Main!.Size = CameraSmall;
            CameraNr = 1;
        }
    }

    public void OnFrame()
    {
        if (Clock().timeLeft <= 0)
        {
            Runtime.Cameras.Main!.Size = CameraBig;
            CameraNr = 2;
        }
        if (Clock().timeLeft < 0) LevelPrompts.Remove(Runtime, LevelPrompts.PlayText);
        if (Clock().seconds > 2) LevelPrompts.RemoveInstructions(Runtime);
    }

    TimerStart Clock() => Find("Map").Get<TimerStart>();
}
