namespace Zavir.Game.Shop;

/// <summary>
/// When a bonus falls due: one hour after the last one, measured on the whole time passed (not the
/// hours left over after whole days), so a long absence always finds a bonus waiting and a clock set
/// back only lengthens the wait.
/// </summary>
public static class BonusWait
{
    public static bool IsDue(TimeSpan sinceLastBonus) => sinceLastBonus.Ticks >= TimeSpan.TicksPerHour;

    /// <summary>Whole minutes still to wait, rounded up; 0 when a bonus is due.</summary>
    public static long MinutesLeft(TimeSpan sinceLastBonus)
    {
        if (IsDue(sinceLastBonus)) return 0;
        var ticksLeft = TimeSpan.TicksPerHour - sinceLastBonus.Ticks;
        return ticksLeft / TimeSpan.TicksPerMinute + (ticksLeft % TimeSpan.TicksPerMinute == 0 ? 0 : 1);
    }
}
