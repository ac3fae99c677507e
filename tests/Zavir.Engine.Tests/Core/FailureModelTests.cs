/*
 * Checks that an exception in component code is logged and contained while the game keeps running.
 * Each test uses a headless game with Probe components that fail on request, then compares the
 * probe's counters with the number of matching log lines. The counters rise before the throw, so
 * they show that the failing code really ran.
 */
namespace Zavir.Engine.Tests.Core;

public class FailureModelTests
{
    [Fact]
    public void AFailingFrameStepIsLoggedWithClassOperationAndObjectAndRunsAgainNextFrame()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Broken");
        var healthy = game.Runtime.AddProbe("Healthy");
        probe.ThrowInFrame = true;
        game.RunFrames(3);
        Assert.Equal(3, probe.Frames);
        Assert.Equal(3, healthy.Frames);
        // The line joins the exception's type and message with the component's class, the
        // operation and the object's name; a change to that wording breaks these tests.
        var line = "InvalidOperationException: boom (in Probe.frame step on \"Broken\")";
        Assert.Equal(3, game.Runtime.Log.CountOf(line));
    }

    [Fact]
    public void AFailingTimedCallKeepsItsEffectsAndItsRepetitions()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Caller");
        game.RunFrames(1);
        probe.CallRepeating("TickAndFail", 0.1f, 0.1f);
        // Calls fall due at 0.1, 0.2 and 0.3 seconds, so 0.35 covers three and stops short of the
        // fourth.
        game.RunSeconds(0.35);
        Assert.Equal(3, probe.Ticks);
        Assert.Equal(3, game.Runtime.Log.CountOf("InvalidOperationException: tick failed (in Probe.TickAndFail on \"Caller\")"));
    }

    [Fact]
    public void AFailingRoutineEndsButTheGameGoesOn()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Runner");
        game.RunFrames(1);
        probe.StartRoutine("FailAfterOneStep");
        game.RunFrames(5);
        Assert.Equal(1, probe.Ticks);
        // The failed routine must also leave the scheduler; otherwise it would still be counted
        // here.
        Assert.Equal(0, game.Runtime.Routines.Count);
        Assert.Equal(1, game.Runtime.Log.CountOf("InvalidOperationException: routine failed (in Probe.routine step on \"Runner\")"));
        // One frame before the routine started plus five after it: the failure cost the component
        // no frame.
        Assert.Equal(6, probe.Frames);
    }

    [Fact]
    public void CallingAMethodThatDoesNotExistIsLoggedAndNothingElseHappens()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Caller");
        game.RunFrames(1);
        // An unknown name is reported in the log and does not throw here, so the test reaches its
        // assertions.
        probe.CallLater("NoSuchMethod", 0f);
        probe.StartRoutine("NoSuchRoutine");
        game.RunFrames(2);
        Assert.Equal(1, game.Runtime.Log.CountOf("Probe has no method NoSuchMethod to call (on \"Caller\")"));
        Assert.Equal(1, game.Runtime.Log.CountOf("Probe has no routine named NoSuchRoutine (on \"Caller\")"));
    }
}
