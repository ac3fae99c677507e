namespace Zavir.Engine.Ads;

/// <summary>The placements the game names, and which of them take over the whole window.</summary>
public static class AdPlacements
{
    public const string Banner = "Banner";
    public const string BannerBottom = "Banner_Bot";
    public const string RewardedVideo = "rewardedVideo";

    /// <summary>How the default placement (a null name) appears in the list of shows.</summary>
    public const string DefaultName = "default";

    /// <summary>Banners are a strip at the bottom; every other placement covers the window and suspends the game.</summary>
    public static bool IsBanner(string? placement) => placement is Banner or BannerBottom;
}
