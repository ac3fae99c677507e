/*
 * Holds the state of a chapter-1 level's clock and hands the work on it to LevelClockSteps: once
 * at creation and once at start, then on each frame to advance the time, test for a win and, last,
 * for a loss. The ILevelClock properties return refs, so a write through the interface lands in
 * the public fields. Other components find this one on "Map" and read its fields or a Reading;
 * _3rdStar also sets Star3Found.
 */
using System.Collections;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Level;

/// <summary>The level clock of a chapter-1 level, on "Map": build countdown, wave clock, outcome and stars.</summary>
public sealed class TimerStart : Component, ILevelClock, IOnCreate, IOnStart, IOnFrame, IOnUiPass
{
    public float timer;
    public int seconds;
    public int CheckDeathTime = 13;
    public int timeLeft = 9;
    public bool Won;
    public bool Lost;
    public SceneObject? Lost_Panel;
    CanvasGroup? lostPanelCG;
    public SceneObject? Won_Panel;
    CanvasGroup? wonPanelCG;
    public int GlobalTimer;
    public bool start_pressed2;
    public bool already_added_time;
    public int Stars;
    public bool Star1Added;
    public bool Star2Added;
    public bool Star3Added;
    public bool Star3Found;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;

    public void OnCreate() => LevelClockSteps.Create(this);

    public void OnStart() => LevelClockSteps.Launch(this);

    /// <summary>
    /// BuildCountdown lowers the timeLeft field itself through the ref property: from 9 it reaches
    /// 0 after nine one-second waits.
    /// </summary>
    public IEnumerator Countdown() => BuildCountdown.Run(this);

    public void OnFrame()
    {
        LevelClockSteps.Advance(this, Time.Delta);
        // Runs after the advance, so both tests see this frame's time. CountWin is reached on
        // every frame for which they hold, not just the first.
        if (LevelClockSteps.DeadlinePassed(this) && !LevelClockSteps.HeroDead(this)) LevelClockSteps.CountWin(this);
        LevelClockSteps.LossTestAndPhysics(this);
    }

    public void OnUiPass() => LevelClockSteps.Display(this);

    /// <summary>
    /// Built anew from the current values at each access, so a reading that is kept does not follow
    /// later changes.
    /// </summary>
    internal ClockReading Reading => new(timeLeft, Won, seconds, CheckDeathTime, start_pressed2, GlobalTimer);

    ref float ILevelClock.timer => ref timer;
    ref int ILevelClock.seconds => ref seconds;
    ref int ILevelClock.CheckDeathTime => ref CheckDeathTime;
    ref int IBuildCountdown.timeLeft => ref timeLeft;
    ref bool ILevelClock.Won => ref Won;
    ref bool ILevelClock.Lost => ref Lost;
    ref SceneObject? ILevelClock.Lost_Panel => ref Lost_Panel;
    ref CanvasGroup? ILevelClock.lostPanelCG => ref lostPanelCG;
    ref SceneObject? ILevelClock.Won_Panel => ref Won_Panel;
    ref CanvasGroup? ILevelClock.wonPanelCG => ref wonPanelCG;
    ref int ILevelClock.GlobalTimer => ref GlobalTimer;
    ref bool ILevelClock.start_pressed2 => ref start_pressed2;
    ref bool ILevelClock.already_added_time => ref already_added_time;
    ref int ILevelClock.Stars => ref Stars;
    ref bool ILevelClock.Star1Added => ref Star1Added;
    ref bool ILevelClock.Star2Added => ref Star2Added;
    ref bool ILevelClock.Star3Added => ref Star3Added;
    ref bool ILevelClock.Star3Found => ref Star3Found;
    ref SceneObject? ILevelClock.star1 => ref star1;
    ref SceneObject? ILevelClock.star2 => ref star2;
    ref SceneObject? ILevelClock.star3 => ref star3;
}
