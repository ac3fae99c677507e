using Zavir.Engine.Core;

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

    /// <summary>
    /// A press at a view point, before the game hears it: true when an ad on screen took it (then the game
    /// does not hear it). While a full-screen ad suspends the game every press is the ad's.
    /// </summary>
    bool HandleClick(System.Numerics.Vector2 viewPoint);

    /// <summary>Gives the service the runtime whose game a full-screen ad suspends; the runtime calls it once it exists.</summary>
    void Attach(Runtime runtime);

    /// <summary>
    /// One frame of real time. The frame loop calls it in every frame, suspended or not: while a full-screen
    /// ad is on screen the game's own clocks stand still, so this is the only time the ad sees passing.
    /// </summary>
    void Advance(double realSeconds);
}
