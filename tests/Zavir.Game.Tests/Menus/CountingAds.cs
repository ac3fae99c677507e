/*
 * Makes ad readiness depend on the number of questions instead of on elapsed time, so tests can
 * predict every answer. Advance, Attach and the input handlers do nothing, and a show is only
 * recorded, so it never suspends the game.
 */
using Zavir.Engine.Ads;
using Zavir.Engine.Core;

namespace Zavir.Game.Tests.Menus;

/// <summary>An ad service that counts readiness questions, answers true from the given one on, and records the shows asked for.</summary>
sealed class CountingAds(int readyFromAsk) : IAdService
{
    public int Asks { get; private set; }
    public List<string?> Placements { get; } = new();
    public List<string?> Shown { get; } = new();
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        (GameId, TestMode, IsInitialized) = (gameId, testMode, true);
    }

    public bool IsReady(string? placement = null)
    {
        // Counted before the comparison: with readyFromAsk 4, three questions get false and the
        // fourth gets true.
        Asks++;
        Placements.Add(placement);
        return Asks >= readyFromAsk;
    }

    /// <summary>
    /// Recorded whether or not a readiness question came first, so a show without one is visible
    /// too.
    /// </summary>
    public void Show(string? placement = null) => Shown.Add(placement);
    public bool HandleClick(System.Numerics.Vector2 viewPoint) => false;
    public void HandleBackKey() { }
    public void Attach(Runtime runtime) { }
    public void Advance(double realSeconds) { }
}
