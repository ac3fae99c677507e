using Zavir.Engine.Core;

namespace Zavir.Game.Menus;

/// <summary>Starts the advertising service in test mode before its first frame.</summary>
public sealed class InitializeAdsScript : Component, IOnStart
{
    readonly string gameId = AdGameIdentifier.Value;
    readonly bool testMode = true;

    public void OnStart() => Runtime.Ads.Initialize(gameId, testMode);
}
