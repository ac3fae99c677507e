using Zavir.Engine.Ads;
using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>Shows the bottom banner when its scene starts, if the default placement is ready then; it never retries.</summary>
public sealed class ShowBanner : Component, IOnStart
{
    public void OnStart()
    {
        if (Runtime.Ads.IsReady()) Runtime.Ads.Show(AdPlacements.BannerBottom);
    }
}
