using Zavir.Game.Level;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>
/// The countdown label and the alarm keep counts of their own beside the level clock's, so a level that
/// lengthens its build phase must move them too, or the label reads "Incoming!!!" and the alarm rings long
/// before the wave comes.
/// </summary>
public class CountdownLabelTests
{
    [Theory]
    [MemberData(nameof(OverlayOrderTests.LevelsWithTheOverlay), MemberType = typeof(OverlayOrderTests))]
    public void TheLabelAndTheAlarmFollowTheClocksBuildPhase(string level)
    {
        using var run = LevelRun.Untouched(level);
        run.RunSeconds(0.1);
        var map = run.Runtime.Objects.Find("Map");
        var label = run.Runtime.Objects.Find("Countdown_text");

        var clock = map.TryGet<TimerStart>()?.timeLeft ?? map.Get<TimerStart2>().timeLeft;
        var shown = label.TryGet<Counter>()?.timeLeft ?? label.Get<Counter2>().timeLeft;
        Assert.Equal(clock, shown);
        // The alarm rings through the build phase's last two seconds.
        Assert.Equal(clock - 2, run.Runtime.Objects.Find("Timer_Canvas").Get<Alarm>().StartTime);
    }
}
