namespace Zavir.Game.Level;

/// <summary>
/// What the level's other components read of either chapter's clock, taken as it stands when they read
/// it; the members carry the clock fields' own names.
/// </summary>
internal readonly record struct ClockReading(int timeLeft, bool Won, int seconds, int CheckDeathTime, bool start_pressed2, int GlobalTimer)
{
    public bool DeadlinePassed => seconds > CheckDeathTime;
}
