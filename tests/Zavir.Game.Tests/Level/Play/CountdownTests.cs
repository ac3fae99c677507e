/*
 * Checks what the player sees and hears of the build phase: the countdown label and the alarm.
 * Both are followed frame by frame in a loaded Chapter 1 scene, with the early start simulated by
 * setting the clock's flag directly instead of pressing the button.
 */
using Zavir.Engine.Sound;
using Zavir.Engine.Ui;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Play;

public class CountdownTests
{
    /// <summary>
    /// The number is set before the first frame, so the counter starts from it. After 8.5 of 9
    /// seconds it shows 1, and from 0 the warning appears at once.
    /// </summary>
    [Theory]
    [InlineData(9, 0.0, "Time Left = 9")]
    [InlineData(9, 8.5, "Time Left = 1")]
    [InlineData(9, 9.2, "Incoming!!!")]
    [InlineData(9, 30.0, "Incoming!!!")]
    [InlineData(0, 0.0, "Incoming!!!")]
    public void TheLabelCountsDownAndThenWarnsOfTheWave(int timeLeft, double secondsRun, string expected)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        level.Get<Counter>("Countdown_text").timeLeft = timeLeft;
        level.Game.Frame();
        level.Game.RunSeconds(secondsRun);
        Assert.Equal(expected, level.Get<Label>("Countdown_text").Text);
    }

    [Fact]
    public void AnEarlyStartShowsTheOldNumberOnceThenIncomingForGood()
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var label = level.Get<Label>("Countdown_text");
        level.RunUntil(() => label.Text == "Time Left = 5");
        level.Clock.start_pressed2 = true;
        // The label picks up the early start one frame late, so the old number survives this
        // frame.
        level.Game.Frame();
        Assert.Equal("Time Left = 5", label.Text);
        level.Game.Frame();
        Assert.Equal("Incoming!!!", label.Text);
        level.Game.RunSeconds(3);
        Assert.Equal("Incoming!!!", label.Text);
        Assert.Equal(0, level.Get<Counter>("Countdown_text").timeLeft);
    }

    /// <summary>
    /// A press at 3 jumps the clock to 9, which skips the alarms at 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 7, 8, 9, 10 })]
    [InlineData(3, new[] { 9, 10 })]
    public void TheAlarmSoundsOnceAtEachSecondTheClockShows(int pressAtSecond, int[] expectedSeconds)
    {
        using var level = TestLevel.Load(TestLevel.Chapter1);
        var alarm = level.Get<SoundSource>("Timer_Canvas");
        alarm.Clip = TestClips.Named("alarm");
        level.Get<Alarm>("Timer_Canvas").HintStep1Pressed = true;
        var soundedAt = new List<int>();
        level.RunUntil(() =>
        {
            if (alarm.IsPlaying) soundedAt.Add(level.Clock.seconds);
            // Stopping the sound after noting it makes each entry a new start, so a repeat within
            // one second would show up as a duplicate.
            alarm.Stop();
            if (level.Clock.seconds == pressAtSecond) level.Clock.start_pressed2 = true;
            return level.Clock.seconds >= 20;
        });
        Assert.Equal(expectedSeconds, soundedAt);
    }
}
