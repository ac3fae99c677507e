using Zavir.Engine.Core;

namespace Zavir.Engine.Ads;

/// <summary>A service that never has an ad ready: for runs that do not want ads.</summary>
public sealed class NoAds : IAdService
{
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;
    public bool IsInitialized { get; private set; }
    public bool IsReady(string? placement = null) => false;
    public void Show(string? placement = null) { }
    public bool HandleClick(System.Numerics.Vector2 viewPoint) => false;
    public void HandleBackKey() { }
    public void Attach(Runtime runtime) { }
    public void Advance(double realSeconds) { }
}
