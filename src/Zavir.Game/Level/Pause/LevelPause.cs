using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>
/// Stopping a level's time: the clock, the countdown, the routines, the timed calls and physics all wait
/// while the time scale is 0, and go on from where they were when it is 1 again.
/// </summary>
internal static class LevelPause
{
    public static void Hold(Runtime runtime, bool held) => runtime.Time.Scale = held ? 0f : 1f;

    /// <summary>The level's clock of either chapter, or null in a scene without one.</summary>
    public static ILevelClock? Clock(Component reader) =>
        reader.Runtime.Objects.TryFind("Map") is { } map ? map.TryGet<TimerStart>() as ILevelClock ?? map.TryGet<TimerStart2>() : null;

    /// <summary>True while the pause panel is open: a drag under way when the level paused stays where it is.</summary>
    public static bool Paused(Component reader) =>
        reader.Runtime.Objects.TryFind("Pause_Panel")?.TryGet<PauseMenu>() is { Paused: true };

    /// <summary>True while the hint offer is open.</summary>
    public static bool HintOfferOpen(Component reader) =>
        reader.Runtime.Objects.TryFind("Timer_Canvas")?.TryGet<Alarm>() is { HintStep1Pressed: true };
}
