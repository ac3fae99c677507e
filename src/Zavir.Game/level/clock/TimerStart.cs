/*
 * Keeps the state of one level's clock and lends it by reference to LevelClockSteps, which does
 * most of the work. Creation looks up the two panels' canvas groups, and start launches the
 * countdown. Each frame then moves the clock, tests for a win and tests for a loss, and the UI
 * pass shows whichever outcome is set.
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
    /// <summary>
    /// The win test needs a reading above this: with 13, a timer of 13.4 reads 13 and waits, while
    /// 13.5 rounds to 14 and passes.
    /// </summary>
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
    /// Launch starts this routine by the string "Countdown", so the method's name must match it.
    /// </summary>
    public IEnumerator Countdown() => BuildCountdown.Run(this);

    public void OnFrame()
    {
        LevelClockSteps.Advance(this, Time.Delta);
        // Runs before the loss test, which skips a won level, so a death after the win no longer
        // loses. CountWin repeats on later frames; the star flags keep each star from counting
        // twice.
        if (LevelClockSteps.DeadlinePassed(this) && !LevelClockSteps.HeroDead(this)) LevelClockSteps.CountWin(this);
        LevelClockSteps.LossTestAndPhysics(this);
    }

    public void OnUiPass() => LevelClockSteps.Display(this);

    ref float ILevelClock.Timer => ref timer;
    ref int ILevelClock.Seconds => ref seconds;
    ref int ILevelClock.CheckDeathTime => ref CheckDeathTime;
    ref int IBuildCountdown.TimeLeft => ref timeLeft;
    ref bool ILevelClock.Won => ref Won;
    ref bool ILevelClock.Lost => ref Lost;
    ref SceneObject? ILevelClock.LostPanel => ref Lost_Panel;
    ref CanvasGroup? ILevelClock.LostPanelGroup => ref lostPanelCG;
    ref SceneObject? ILevelClock.WonPanel => ref Won_Panel;
    ref CanvasGroup? ILevelClock.WonPanelGroup => ref wonPanelCG;
    ref int ILevelClock.GlobalTimer => ref GlobalTimer;
    ref bool ILevelClock.StartPressed => ref start_pressed2;
    ref bool ILevelClock.AlreadyAddedTime => ref already_added_time;
    ref int ILevelClock.Stars => ref Stars;
    ref bool ILevelClock.Star1Added => ref Star1Added;
    ref bool ILevelClock.Star2Added => ref Star2Added;
    ref bool ILevelClock.Star3Added => ref Star3Added;
    ref bool ILevelClock.Star3Found => ref Star3Found;
    ref SceneObject? ILevelClock.Star1Picture => ref star1;
    ref SceneObject? ILevelClock.Star2Picture => ref star2;
    ref SceneObject? ILevelClock.Star3Picture => ref star3;
}
