using System.Collections;
using Zavir.Engine.Core;
using Zavir.Engine.Timing;

namespace Zavir.Game.Menus;

/// <summary>Starts the advertising service, then waits until its banner placement is ready.</summary>
public sealed class BannerAdScript : Component, IOnStart
{
    public const float AskInterval = 0.5f;

    public string gameId = AdGameIdentifier.Value;
    public string placementId = "Banner";
    public bool testMode = true;

    public void OnStart()
    {
        Runtime.Ads.Initialize(gameId, testMode);
        StartRoutine(WaitUntilReady);
    }

    // Ends at the first ready answer and shows nothing; the bottom banner is ShowBanner's.
    IEnumerator WaitUntilReady()
    {
        while (!Runtime.Ads.IsReady(placementId)) yield return new WaitSeconds(AskInterval);
    }
}
