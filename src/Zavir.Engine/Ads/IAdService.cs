namespace Zavir.Engine.Ads;

/// <summary>
/// An advertising service. Only the first <see cref="Initialize"/> of a run counts. A null placement is
/// the default full-screen one.
/// </summary>
public interface IAdService
{
    void Initialize(string gameId, bool testMode);
    bool IsInitialized { get; }
    bool IsReady(string? placement = null);
    void Show(string? placement = null);
}
