/*
 * Checks that routines, timed calls and the clock follow scaled game time. Each test adds a probe
 * to an empty headless game, usually runs one frame so that it is live, sets the time scale where
 * needed and lets real seconds pass. The probe's Ticks then tell how many waits or calls came due.
 */
namespace Zavir.Engine.Tests.Core;

public class TimingTests
{
    // A routine started by its method's name or by the method itself runs the same way.
    [Theory]
    [InlineData(1f, 3.0, 3, false)]
    [InlineData(2f, 3.0, 6, false)]
    [InlineData(0.5f, 3.0, 1, false)]
    [InlineData(0f, 3.0, 0, false)]
    [InlineData(2f, 3.0, 6, true)]
    [InlineData(0f, 3.0, 0, true)]
    public void RoutineWaitsCountGameTime(float timeScale, double realSeconds, int ticks, bool startedByMethod)
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Clock");
        game.RunFrames(1);
        game.Runtime.Time.Scale = timeScale;
        if (startedByMethod) probe.StartRoutine(probe.Count);
        else probe.StartRoutine("Count");
        // The extra 0.01 keeps the last wait from falling just outside the run. With a wait of 1
        // second, scale 0.5 gives 1.505 game seconds and one tick, and scale 2 gives 6.02 and six.
        game.RunSeconds(realSeconds + 0.01);
        Assert.Equal(ticks, probe.Ticks);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f, 1.0, 1)]
    [InlineData(1f, 0.5f, 0.25f, 1.3, 4)]
    [InlineData(0f, 0.5f, 0.25f, 2.0, 0)]
    [InlineData(2f, 1f, 0f, 0.55, 1)]
    public void TimedCallsCountGameTime(float timeScale, float delay, float interval, double realSeconds, int ticks)
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Caller");
        game.RunFrames(1);
        game.Runtime.Time.Scale = timeScale;
        // An interval of 0 marks a row for a single call. In the repeating row at normal speed,
        // calls come at 0.5, 0.75, 1.0 and 1.25, so 1.3 seconds hold four.
        if (interval > 0) probe.CallRepeating("Tick", delay, interval);
        else probe.CallLater("Tick", delay);
        game.RunSeconds(realSeconds);
        Assert.Equal(ticks, probe.Ticks);
    }

    [Fact]
    public void CancellingEndsEveryPendingCallOfThatNameOnly()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Caller");
        var other = game.Runtime.AddProbe("Other");
        game.RunFrames(1);
        probe.CallRepeating("Tick", 0.1f, 0.1f);
        probe.CallLater("Tick", 0.5f);
        other.CallLater("Tick", 0.5f);
        // The repeating call fires at 0.1 and 0.2; the single call at 0.5 is still pending when
        // both are cancelled.
        game.RunSeconds(0.25);
        probe.CancelCalls("Tick");
        game.RunSeconds(1);
        Assert.Equal(2, probe.Ticks);
        // The other probe's call has the same name but survives, so cancelling is limited to one
        // component.
        Assert.Equal(1, other.Ticks);
        // Cancelling does not block the name: a later call still runs.
        probe.CallLater("Tick", 0.1f);
        game.RunSeconds(0.2);
        Assert.Equal(3, probe.Ticks);
    }

    [Fact]
    public void RoutinesAndTimedCallsEndWithTheirComponent()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Doomed");
        game.RunFrames(1);
        probe.StartRoutine("Count");
        probe.CallRepeating("Tick", 0.5f, 0.5f);
        game.Runtime.Objects.Destroy(probe.Owner);
        // Long enough for several waits and calls to come due if any had outlived the component.
        game.RunSeconds(3);
        Assert.Equal(0, probe.Ticks);
        Assert.Equal(0, game.Runtime.Routines.Count);
    }

    [Fact]
    public void AStallIsCappedAtAThirdOfASecond()
    {
        using var game = EngineFixture.Game();
        game.Runtime.Time.Scale = 2f;
        game.Runtime.Frame(5.0);
        // The 5 second stall is cut to a third of a second first and scaled by 2 afterwards;
        // capping after scaling would give a third here too.
        Assert.Equal(2f / 3f, game.Runtime.Time.Delta, 5);
        Assert.Equal(1f / 3f, game.Runtime.Time.UnscaledDelta, 5);
    }

    [Fact]
    public void ManyPendingCallsFireInDueOrder()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Busy");
        game.RunFrames(1);
        for (var i = 0; i < 5000; i++) probe.CallLater("Tick", 100f + i);
        // Added last but due first: the 5000 earlier calls wait for 100 seconds or more, so only
        // this one may fire and all the others must stay pending.
        probe.CallLater("Tick", 0.1f);
        game.RunSeconds(0.5);
        Assert.Equal(1, probe.Ticks);
        Assert.Equal(5000, game.Runtime.TimedCalls.PendingCount);
    }
}
