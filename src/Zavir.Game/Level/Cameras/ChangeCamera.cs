using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Game.Level;

/// <summary>
/// Chapter 1: switches between the build-phase camera and the wave camera, forces the wave camera once
/// the wave starts, and clears the start-wave button, the highlights, the start prompt and the instructions.
/// </summary>
public sealed class ChangeCamera : Component, IOnFrame
{
    public Camera? Camera1;
    public Camera? Camera2;
    /// <summary>Which camera is on: 1 or 2.</summary>
    public int CameraNr = CameraPair.BuildCamera;

    public void SwitchCamera() => CameraPair.Toggle(Runtime, Camera1, Camera2, ref CameraNr);

    public void OnFrame()
    {
        if (Clock().timeLeft <= 0) CameraPair.ForceWave(Runtime, "Start_Incoming", Camera1, Camera2, ref CameraNr);
        if (Clock().timeLeft < 0) LevelPrompts.Remove(Runtime, LevelPrompts.PlayText);
        if (Clock().seconds > 3) LevelPrompts.RemoveInstructions(Runtime);
    }

    TimerStart Clock() => Find("Map").Get<TimerStart>();
}
