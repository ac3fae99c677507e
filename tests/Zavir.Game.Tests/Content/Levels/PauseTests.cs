/*
 * Plays the pause panel, the quit question and the level's keys, mostly in the Tutorial. Tests
 * either script their input by time or push events into an InputEventQueue between runs, then read
 * the clock, the panels' alpha and Time.Scale. RunSeconds adds up, so each stop is placed before
 * or after a scripted key on purpose. The script's time goes on during a pause, or a resuming key
 * would never arrive.
 */
using Zavir.Engine.Input;
using Zavir.Engine.Ui;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>The level's pause panel and keys, played in the Tutorial as a desktop player would.</summary>
public class PauseTests
{
    static string Key(double at, string key) => $"- {{at: {at}, key: {key}}}";

    /// <summary>
    /// A hidden panel stays in the scene with alpha 0, so visibility is read from its CanvasGroup
    /// and not from whether it is found.
    /// </summary>
    static float PanelAlpha(LevelRun run, string name) => run.Runtime.Objects.Find(name).Get<CanvasGroup>().Alpha;

    /// <summary>
    /// Both rows resume with P, because Escape during a pause opens the quit question instead.
    /// </summary>
    [Theory]
    [InlineData("P", "P")]
    [InlineData("Escape", "P")]
    public void ThePauseKeyStopsTheLevelUntilItIsResumed(string pauseKey, string resumeKey)
    {
        using var run = LevelRun.Scripted("Tutorial", Key(1.5, pauseKey), Key(5, resumeKey));
        // Stops at 2 s, half a second into the pause, to note where the clock stands.
        run.RunSeconds(2);
        var left = run.Clock.timeLeft;
        var timer = run.Clock.timer;
        Assert.Equal(1f, PanelAlpha(run, "Pause_Panel"));

        // At 4.5 s, still before the resuming key at 5 s, neither count may have moved.
        run.RunSeconds(2.5);
        Assert.Equal(left, run.Clock.timeLeft);
        Assert.Equal(timer, run.Clock.timer);

        // Ends at 6.5 s, 1.5 s after resuming, which leaves room for the check that the timer
        // gained more than 1.
        run.RunSeconds(2);
        Assert.Equal(0f, PanelAlpha(run, "Pause_Panel"));
        Assert.True(run.Clock.timer > timer + 1);
        Assert.Equal(1f, run.Runtime.Time.Scale);
    }

    /// <summary>
    /// The three presses pause, ask and quit. The stop at 1.2 s falls between the second and third,
    /// to show that asking alone doesn't quit.
    /// </summary>
    [Fact]
    public void EscapeWhilePausedAsksOnceThenQuits()
    {
        using var run = LevelRun.Scripted("Tutorial", Key(0.5, "Escape"), Key(1, "Escape"), Key(1.5, "Escape"));
        run.RunSeconds(1.2);
        Assert.Equal(1f, PanelAlpha(run, "Quit_Question"));
        Assert.False(run.Runtime.QuitRequested);
        run.RunSeconds(0.5);
        Assert.True(run.Runtime.QuitRequested);
    }

    [Fact]
    public void ResumingAlsoClosesTheQuitQuestion()
    {
        using var run = LevelRun.Scripted("Tutorial", Key(0.5, "Escape"), Key(1, "Escape"), Key(1.5, "P"));
        run.RunSeconds(2);
        Assert.Equal(0f, PanelAlpha(run, "Quit_Question"));
        Assert.Equal(0f, PanelAlpha(run, "Pause_Panel"));
        Assert.False(run.Runtime.QuitRequested);
    }

    [Fact]
    public void SpaceStartsTheWaveAsTheStartButtonDoes()
    {
        using var run = LevelRun.Scripted("Tutorial", Key(0.5, "Space"));
        run.RunSeconds(1);
        Assert.True(run.Clock.start_pressed2);
        Assert.Equal(0, run.Clock.timeLeft);
    }

    /// <summary>
    /// The second row restarts from a pause, where the time scale is 0, and so checks that the
    /// stopped time is not carried into the reloaded level.
    /// </summary>
    [Theory]
    [InlineData("- {at: 0.5, key: R}")]
    [InlineData("- {at: 0.3, key: P}", "- {at: 0.6, click: Pause_Restart}")]
    public void RestartingPlaysTheLevelAgainAtNormalSpeed(params string[] script)
    {
        using var run = LevelRun.Scripted("Tutorial", script);
        run.RunSeconds(1);
        // The same name twice means one restart; a key that fired again would add a third.
        Assert.Equal(["Tutorial", "Tutorial"], run.Runtime.Scenes.LoadedInOrder);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.Equal(0f, PanelAlpha(run, "Pause_Panel"));
    }

    [Fact]
    public void TheMenuControlLeavesThePauseAtNormalSpeed()
    {
        using var run = LevelRun.Scripted("Tutorial", "- {at: 0.3, click: Pause_Button}", "- {at: 0.6, click: Pause_Menu}");
        run.RunSeconds(1);
        Assert.Equal("Main menu", run.Runtime.Scenes.ActiveName);
        Assert.Equal(1f, run.Runtime.Time.Scale);
    }

    [Fact]
    public void LosingTheWindowsFocusPauses()
    {
        // The test keeps the queue so that it can report the lost focus partway through the run.
        var queue = new InputEventQueue();
        using var run = LevelRun.WithInput("Tutorial", queue);
        run.RunSeconds(0.5);
        queue.FocusLost();
        run.RunSeconds(0.1);
        Assert.True(run.Runtime.Objects.Find("Pause_Panel").Get<PauseMenu>().Paused);
        Assert.Equal(0f, run.Runtime.Time.Scale);
    }

    [Fact]
    public void WhileTheHintOfferIsOpenTheCountdownWaitsAndNoPausePanelOpensOverIt()
    {
        using var run = LevelRun.Scripted("Tutorial", "- {at: 0.5, click: Hint_Button}", Key(1, "P"), Key(1.2, "Space"));
        run.RunSeconds(25);
        // After 25 s the countdown still shows its full starting value, so P and Space did nothing
        // and no time was counted off.
        Assert.Equal(run.Clock.GlobalTimer, run.Clock.timeLeft);
        Assert.False(run.Clock.start_pressed2);
        Assert.False(run.Clock.Lost);
        Assert.Equal(0f, PanelAlpha(run, "Pause_Panel"));
    }

    [Fact]
    public void OnceTheLevelIsLostNeitherTheHintNorThePauseOpensOverItsPanel()
    {
        // With no planks moved, the wave started at 1 s must have won by 8 s, or the hint and
        // pause would rightly open.
        using var run = LevelRun.Scripted("Tutorial", "- {at: 1, key: Space}", "- {at: 8, click: Hint_Button}", "- {at: 8.5, click: Pause_Button}", Key(9, "P"));
        run.RunSeconds(10);
        Assert.True(run.Clock.Lost);
        Assert.Equal(1f, PanelAlpha(run, "Lost_Panel"));
        Assert.False(run.Runtime.Objects.Find("Hint_Button").Get<Zavir.Game.Menus.Hint_Step1>().HintClicked);
        Assert.Equal(0f, PanelAlpha(run, "Pause_Panel"));
        Assert.Equal(1f, run.Runtime.Time.Scale);
    }

    [Fact]
    public void APlankHeldWhenTheLevelPausesStaysWhereItIs()
    {
        // Window pixels of the Tutorial's view: the plank lies at world (-5, -3.35), 72 pixels a metre.
        var queue = new InputEventQueue();
        using var run = LevelRun.WithInput("Tutorial", queue);
        run.RunSeconds(0.5);
        // Pixel (280, 601) is the plank's centre: the world origin lies at (640, 360), and 640 - 5
        // × 72 = 280, 360 + 3.35 × 72 ≈ 601.
        queue.ButtonChanged(true, new System.Numerics.Vector2(280, 601));
        queue.PointerMoved(new System.Numerics.Vector2(400, 500));
        run.RunSeconds(0.1);
        var plank = run.Runtime.Objects.Find("Plank1");
        var atPause = plank.Position;
        // Guards the test itself: the pointer at x = 400 is world x ≈ -3.3, so a plank that was
        // really grabbed has left -5.
        Assert.True(atPause.X > -4.5f);

        // Press and release go in together, making one tap of P while the mouse button is still
        // held.
        queue.KeyChanged(Zavir.Engine.Input.Key.P, true);
        queue.KeyChanged(Zavir.Engine.Input.Key.P, false);
        run.RunSeconds(0.1);
        queue.PointerMoved(new System.Numerics.Vector2(600, 300));
        run.RunSeconds(0.5);
        Assert.Equal(atPause, plank.Position);
    }

    [Fact]
    public void InChapter2SpaceStartsTheWaveAndPPauses()
    {
        using var run = LevelRun.Scripted("TutorialC2", Key(0.5, "Space"), Key(0.8, "P"));
        run.RunSeconds(1);
        // This chapter's Map carries a TimerStart2, so run.Clock, which asks for a TimerStart,
        // does not serve here.
        var clock = run.Runtime.Objects.Find("Map").Get<TimerStart2>();
        Assert.True(clock.start_pressed2);
        Assert.True(run.Runtime.Objects.Find("Pause_Panel").Get<PauseMenu>().Paused);
        Assert.Equal(0f, run.Runtime.Time.Scale);
    }
}
