using Zavir.Engine.Ads;
using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>A button that shows a rewarded ad; no reward follows it.</summary>
public sealed class PlayAd : Component
{
    public void start() => Runtime.Ads.Initialize(AdGameIdentifier.Value, false);

    /// <summary>Asks the default placement's readiness, not that of "rewardedVideo".</summary>
    public void ShowAd()
    {
        if (Runtime.Ads.IsReady()) Runtime.Ads.Show(AdPlacements.RewardedVideo);
    }
}
