/*
 * Checks how the level clocks of both chapters turn elapsed time into a win, a loss and a number
 * of stars. A test loads its own headless scene through TestLevel, lets the first frame create and
 * start the components, then changes the hero, the villain, the star or the clock at a chosen
 * second and reads the outcome. The outcome is read from the clock's flags, the panels, the star
 * sprites and the log. Tests share no state, since each one disposes the level it loaded.
 */
using Zavir.Engine.Animation;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Play;

public class ClockTests
{
    /// <summary>
    /// The timer wraps at 60 before it is rounded, so 73.5 becomes 13.5 and then 14, while 59.5
    /// still gives 60 and 60.4 gives 0. Ties go to the even number: 12.5 gives 12 but 13.5 gives
    /// 14. The win follows the rounded second, so 13.5 already wins.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12, false)]
    [InlineData(13.5f, 14, true)]
    [InlineData(59.5f, 60, true)]
    [InlineData(73.5f, 14, true)]
    [InlineData(60.4f, 0, false)]
    public void SecondsRoundHalvesToEvenAndDecideAtTheDeadline(float timer, int expectedSeconds, bool won)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        level.Game.Frame();
        level.Clock.timer = timer;
        // An ordinary frame would add its own duration and move 12.5 off the tie, so that it
        // rounded to 13.
        level.StillFrame();
        Assert.Equal(expectedSeconds, level.Clock.seconds);
        Assert.Equal(won, level.Clock.Won);
    }

    /// <summary>
    /// The jump equals the whole seconds left of a nine-second build phase: a press at 3 adds 6, a
    /// press at 9 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(9, 0)]
    public void EarlyStartJumpsTheClockToTheEndOfTheBuildPhase(int pressAtSecond, float expectedJump)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var clock = level.Clock;
        level.RunUntil(() => clock.seconds == pressAtSecond);
        var before = clock.timer;
        level.Get<Start_incoming>("Start_Incoming").Start_incoming_button();
        level.Game.Frame();

        Assert.Equal(before + (float)level.Game.FrameSeconds + expectedJump, clock.timer, 0.001f);
        // The second still has its value from before the jump: it reads 3 although the timer has
        // already passed 8.
        Assert.Equal(pressAtSecond, clock.seconds);
        Assert.Equal(0, clock.timeLeft);
        level.RunUntil(() => clock.Won);
        // The early start is worth the second star, even when pressed at 9 with no time left to
        // skip.
        Assert.Equal(2, clock.Stars);
        Assert.True(level.Get<SpriteRenderer>("Star2").Enabled);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void SurvivingTheDeadlineWinsWithTheHiddenStarIfFound(bool hiddenStarFound, int expectedStars)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var clock = level.Clock;
        // Stepping is switched off by hand so that the test can see the clock switch it on, one
        // frame after timeLeft reaches 0.
        level.Runtime.Physics.AutoStepping = false;
        level.Game.Frame();
        if (hiddenStarFound) level.Get<_3rdStar>("Hidden_star")._3rdStarFound();

        level.RunUntil(() => clock.timeLeft == 0);
        Assert.False(level.Runtime.Physics.AutoStepping);
        level.Game.Frame();
        Assert.True(level.Runtime.Physics.AutoStepping);
        level.RunUntil(() => clock.Won);

        // The win falls where the timer first rounds to 14; the upper bound leaves room for two
        // frames at 60 a second.
        Assert.InRange(clock.timer, 13.5f, 13.5f + 1 / 30f);
        Assert.Equal(expectedStars, clock.Stars);
        Assert.False(clock.Lost);
        Assert.True(level.Get<SpriteRenderer>("Star1").Enabled);
        Assert.False(level.Get<SpriteRenderer>("Star2").Enabled);
        Assert.Equal(hiddenStarFound, level.Get<SpriteRenderer>("Star3").Enabled);
        Assert.Equal(hiddenStarFound, !level.Get<Image>("Hidden_star").Enabled);
        var wonPanel = level.Get<CanvasGroup>("Won_Panel");
        Assert.Equal((1f, true, true), (wonPanel.Alpha, wonPanel.Interactable, wonPanel.BlocksPointer));
        Assert.Equal(0f, level.Get<CanvasGroup>("Lost_Panel").Alpha);
        Assert.Equal(2, level.Runtime.Log.CountOf("won"));
    }

    /// <summary>
    /// Stars are still counted after the win: a plain win gives 1 and the press lifts it to 2 one
    /// frame later. The second press and five more frames would expose a star counted twice.
    /// </summary>
    [Fact]
    public void TheHiddenStarPressedAfterTheWinCountsInTheNextFrame()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var clock = level.Clock;
        level.RunUntil(() => clock.Won);
        level.Get<_3rdStar>("Hidden_star")._3rdStarFound();
        level.Game.Frame();
        Assert.Equal(2, clock.Stars);
        level.Get<_3rdStar>("Hidden_star")._3rdStarFound();
        level.Game.RunFrames(5);
        Assert.Equal(2, clock.Stars);
    }

    /// <summary>
    /// When the second reads 14 the win has already been decided, so a hit then or at 20 changes
    /// nothing, whereas a hit at 5 loses in the next frame.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(14, true, false)]
    [InlineData(20, true, false)]
    public void AHitHeroLosesOnlyBeforeTheWin(int hitAtSecond, bool won, bool lost)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var clock = level.Clock;
        level.RunUntil(() => clock.seconds == hitAtSecond);
        level.Get<PlayerHealth>("zavir_basic").PlayerDead = true;
        level.Game.Frame();
        Assert.Equal(lost, clock.Lost);
        // Running on past the deadline shows that an early loss does not become a win at 14.
        level.RunUntil(() => clock.seconds == 25);

        Assert.Equal((won, lost), (clock.Won, clock.Lost));
        Assert.Equal(won ? 1 : 0, clock.Stars);
        Assert.Equal(lost ? 1f : 0f, level.Get<CanvasGroup>("Lost_Panel").Alpha);
        Assert.Equal(lost, level.Runtime.Log.CountOf("lost") > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostPanelWithoutCanvasGroupFailsOnlyWhenTheLossIsShown(bool heroHit)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var clock = level.Clock;
        // The bare object has no CanvasGroup and is assigned before the first frame, so the clock
        // starts with it. Creation logs no error; only showing a loss needs the group, and that
        // loss is logged even though the panel fails.
        clock.Lost_Panel = level.Runtime.Objects.Create("Bare_panel");
        level.Game.Frame();
        if (heroHit) level.Get<PlayerHealth>("zavir_basic").PlayerDead = true;
        level.RunUntil(() => clock.seconds == 15);

        Assert.Equal(heroHit ? 0f : 1f, level.Get<CanvasGroup>("Won_Panel").Alpha);
        Assert.Equal(heroHit, level.Runtime.Log.CountOf("lost") > 0);
        Assert.Equal(0, level.ErrorLines("(in TimerStart.create"));
        Assert.Equal(heroHit, level.ErrorLines("NullReferenceException") > 0);
    }

    /// <summary>
    /// Code that waits for the wave cannot count on timeLeft resting at 0: ten seconds later it is
    /// -10.
    /// </summary>
    [Fact]
    public void TheBuildCountdownKeepsFallingBelowZero()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var clock = level.Clock;
        level.RunUntil(() => clock.timeLeft == 0);
        level.Game.RunSeconds(10);
        Assert.Equal(-10, clock.timeLeft);
        Assert.Equal(1f, level.Runtime.Time.Scale);
    }

    /// <summary>
    /// A villain killed at 16 dies after the deadline has brought the loss, yet the win is added to
    /// it and both flags stand. A hero hit at 6 bars the win that the kill at 8 would have earned.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int> Chapter2Outcomes => new()
    {
        // villain killed at second (-1: never), hero hit at second (-1: never), won, lost, stars
        { -1, -1, false, true, 0 },
        { 8, -1, true, false, 1 },
        { 16, -1, true, true, 1 },
        { 8, 6, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Chapter2Outcomes))]
    public void Chapter2NeedsTheVillainDeadByTheDeadline(int villainKilledAt, int heroHitAt, bool won, bool lost, int stars)
    {
        using var level = TestLevel.Load(TestLevel.Chapter2);
        var villain = level.Runtime.Objects.Find("Golem");
        var villainAnim = villain.Add<Animator>();
        villain.Add<GolemAnimation>();
        level.Game.Frame();
        var clock = level.Clock2;
        // Stopping at each second in turn lets both events happen in one run; -1 matches no
        // second, and 20 lies beyond the deadline.
        for (var second = 0; second <= 20; second++)
        {
            level.RunUntil(() => clock.seconds == second);
            if (second == villainKilledAt) level.Get<EvilHealth>("Golem").EvilDead = true;
            if (second == heroHitAt) level.Get<PlayerHealth>("zavir_basic").PlayerDead = true;
        }

        Assert.Equal((won, lost, stars), (clock.Won, clock.Lost, clock.Stars));
        Assert.Equal(won ? 1f : 0f, level.Get<CanvasGroup>("Won_Panel").Alpha);
        Assert.Equal(lost ? 1f : 0f, level.Get<CanvasGroup>("Lost_Panel").Alpha);
        // The villain's animator takes up the outcome from the clock with the help of one more
        // frame.
        level.Game.Frame();
        Assert.Equal((villainKilledAt >= 0, lost), (villainAnim.GetBool("SalamIsDead"), villainAnim.GetBool("SalamHasWon")));
    }

    /// <summary>
    /// The failed lookup of the hero ends the clock's frame step before it decides anything or
    /// switches physics on. Twenty seconds make about 1200 frames, so more than 1000 errors means
    /// that it fails again and again, not just once.
    /// </summary>
    [Fact]
    public void WithoutTheHeroTheLevelIsNeverDecided()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        level.Runtime.Objects.Destroy(level.Runtime.Objects.Find("zavir_basic"));
        level.Runtime.Physics.AutoStepping = false;
        level.Game.RunSeconds(20);

        var clock = level.Clock;
        Assert.False(clock.Won || clock.Lost);
        Assert.False(level.Runtime.Physics.AutoStepping);
        Assert.True(level.ErrorLines("NullReferenceException: no active object named \"zavir_basic\" (in TimerStart.frame step") > 1000);
    }

    [Fact]
    public void TheChapter1HiddenStarBesideTheChapter2ClockChangesNothing()
    {
        using var level = TestLevel.Load(TestLevel.Chapter2);
        var star = level.Runtime.Objects.Find("Hidden_star").Add<_3rdStar>();
        star.Buton_stea = level.Get<Button>("Hidden_star");
        level.Game.Frame();
        // The guard turns the exception into a log line, so the test can go on to check that the
        // star's image is still shown.
        level.Runtime.Guard.Run(star, component => ((_3rdStar)component)._3rdStarFound(), "_3rdStarFound");

        Assert.False(level.Clock2.Star3Found);
        Assert.True(level.Get<Image>("Hidden_star").Enabled);
        Assert.Equal(1, level.ErrorLines("has no TimerStart (in _3rdStar._3rdStarFound"));
    }
}
