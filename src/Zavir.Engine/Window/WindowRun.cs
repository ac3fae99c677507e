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
}
