namespace Zavir.Engine.Ads;

/// <summary>How the house ads behave: their delays (seconds of real time) and the pictures they show.</summary>
public sealed class HouseAdSettings
{
    /// <summary>Seconds after initialise, and again after each show, until a placement is ready.</summary>
    public double ReadyDelaySeconds { get; init; } = 3;

    /// <summary>Seconds a full-screen ad is on screen before its close control appears: none, so a player can always leave at once.</summary>
    public double CloseControlDelaySeconds { get; init; }

    /// <summary>
    /// Seconds of the runtime's unscaled time from one show of the default placement (the full-screen ad
    /// that comes unasked) to the next: at most once in a few minutes of play, on headless runs alike.
    /// </summary>
    public double FullScreenIntervalSeconds { get; init; } = 180;

    /// <summary>Closes a full-screen ad as soon as its close control appears, so that runs without a player go on.</summary>
    public bool AutoClose { get; init; }

    /// <summary>Full-screen pictures, shown in turn.</summary>
    public IReadOnlyList<string> FullScreenPictures { get; init; } = ["pictures/ad_shop.svg", "pictures/ad_chapter2.svg"];

    public string BannerPicture { get; init; } = "pictures/banner.svg";

    /// <summary>The close control's side and the banner's height, as parts of the view's height.</summary>
    public float CloseControlSize { get; init; } = 0.08f;
    public float BannerHeight { get; init; } = 0.12f;

    /// <summary>The settings of headless runs: as in the window, but an ad closes itself after five seconds on screen.</summary>
    public static HouseAdSettings Headless() => new() { AutoClose = true, CloseControlDelaySeconds = 5 };
}
