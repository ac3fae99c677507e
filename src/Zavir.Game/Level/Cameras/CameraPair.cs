using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Game.Level;

/// <summary>The switching between a build-phase camera and a wave camera that both chapters' camera components share.</summary>
internal static class CameraPair
{
    public const int BuildCamera = 1;
    public const int WaveCamera = 2;

    /// <summary>Toggles the cameras; the first switch to the wave camera clears the highlights for good.</summary>
    public static void Toggle(Runtime runtime, Camera? camera1, Camera? camera2, ref int cameraNr)
    {
        if (cameraNr == BuildCamera)
        {
            ShowWaveCamera(runtime, camera1, camera2, ref cameraNr);
            return;
        }
        camera1!.Enabled = true;
        camera2!.Enabled = false;
        cameraNr = BuildCamera;
    }

    /// <summary>Once the wave has started: the start-wave button goes and the wave camera is forced on.</summary>
    public static void ForceWave(Runtime runtime, string startButtonName, Camera? camera1, Camera? camera2, ref int cameraNr)
    {
        LevelPrompts.Remove(runtime, startButtonName);
        ShowWaveCamera(runtime, camera1, camera2, ref cameraNr);
    }

    static void ShowWaveCamera(Runtime runtime, Camera? camera1, Camera? camera2, ref int cameraNr)
    {
        camera2!.Enabled = true;
        camera1!.Enabled = false;
        cameraNr = WaveCamera;
        LevelPrompts.RemoveHighlights(runtime);
    }
}
