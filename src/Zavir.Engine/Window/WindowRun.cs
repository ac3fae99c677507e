using Zavir.Engine.Input;
using Zavir.Engine.Storage;

namespace Zavir.Engine.Window;

/// <summary>How a window run ends: after a number of seconds with a screenshot, or when the player closes it.</summary>
public sealed class WindowRun
{
    /// <summary>Real seconds until the window closes by itself; null to run until closed or quit.</summary>
    public double? Seconds { get; init; }

    /// <summary>Where to save the last frame before closing; null for none.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>
    /// When set, every update advances the game by exactly this many seconds, whatever time really passed, so
    /// that a replay in the window matches a headless run at the same frame time; null for the real time.
    /// </summary>
    public double? FrameSeconds { get; init; }

    /// <summary>Where F12 saves screenshots.</summary>
    public required string ScreenshotFolder { get; init; }

    /// <summary>Where drawn pictures are kept between runs, so a start need not rasterise them; null keeps none.</summary>
    public string? RasterFolder { get; init; }

    /// <summary>Where the player's pointer and keys are queued for the game; null when a script plays instead.</summary>
    public InputEventQueue? PlayerInput { get; init; }

    /// <summary>The script that plays, whose screenshot steps the window takes; null when the player plays.</summary>
    public ScriptedInput? Script { get; init; }

    /// <summary>
    /// The player's window settings, kept up to date as the window changes; read beside the window library's
    /// start-up, which is the first thing the window does and needs none of them.
    /// </summary>
    public required Task<PlayerSettings> Settings { get; init; }
}
