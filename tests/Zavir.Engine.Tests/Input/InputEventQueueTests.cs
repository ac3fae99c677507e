/*
 * Feeds window events into an InputEventQueue and polls it once per simulated frame, checking what
 * the InputState then reports. Tests queue events first and call Frame afterwards, because the
 * state changes on the poll and its went-down and went-up flags describe that one frame. Event
 * positions are window pixels counted down from the top; the state's positions are view pixels
 * counted up from the bottom, hence 720 - 200. xUnit builds a new instance for each test case, so
 * queue, state and view start fresh.
 */
using System.Numerics;
using Zavir.Engine.Drawing;
using Zavir.Engine.Input;

namespace Zavir.Engine.Tests.Input;

/// <summary>The window's events between two frames, handed over so that none is lost and each lands where it happened.</summary>
public class InputEventQueueTests
{
    readonly InputEventQueue _queue = new();
    readonly InputState _state = new();
    readonly ScreenView _view = new();

    void Frame() => _queue.Poll(_state, _view);

    [Fact]
    public void ATapShorterThanAFramePressesInOneFrameAndReleasesInTheNext()
    {
        _queue.ButtonChanged(true, new Vector2(100, 200));
        _queue.ButtonChanged(false, new Vector2(100, 200));

        Frame();
        Assert.True(_state.PrimaryWentDown);
        Assert.Equal(new Vector2(100, 720 - 200), _state.PointerPosition);
        Frame();
        Assert.True(_state.PrimaryWentUp);
        Frame();
        Assert.False(_state.PrimaryHeld || _state.PrimaryWentUp);
    }

    [Fact]
    public void APressLandsWhereItHappenedAndLaterMovesFollowInTheNextFrame()
    {
        _queue.PointerMoved(new Vector2(10, 10));
        _queue.ButtonChanged(true, new Vector2(20, 20));
        _queue.PointerMoved(new Vector2(30, 30));
        _queue.PointerMoved(new Vector2(40, 40));

        Frame();
        Assert.True(_state.PrimaryWentDown);
        Assert.Equal(new Vector2(20, 700), _state.PointerPosition);
        Frame();
        Assert.True(_state.PrimaryHeld);
        Assert.Equal(new Vector2(40, 680), _state.PointerPosition);
        // The two moves after the press merge into one: from (20, 700) to (40, 680) is (20, -20).
        Assert.Equal(new Vector2(20, -20), _state.PointerDelta);
    }

    [Fact]
    public void PositionsAreWindowPixelsInsideTheLetterboxedView()
    {
        _view.FitInto(1000, 700);
        // A view 1000 wide is about 562 high, leaving bars of about 69 rows; 281 rows below its
        // top is its middle, so y is 281 from the bottom too.
        _queue.PointerMoved(new Vector2(500, 69 + 281));
        Frame();
        Assert.Equal(new Vector2(500, 281), _state.PointerPosition);
    }

    [Theory]
    [InlineData(false, 1)] // tapped between two frames
    [InlineData(true, 2)]  // held over a frame, then let go and tapped again before the next one
    public void EveryKeyTapIsSeenOnce(bool heldFirst, int expected)
    {
        var seen = 0;
        _queue.KeyChanged(Key.Escape, true);
        if (heldFirst)
        {
            Frame();
            if (_state.KeyWentDown(Key.Escape)) seen++;
        }
        _queue.KeyChanged(Key.Escape, false);
        _queue.KeyChanged(Key.Escape, true);
        _queue.KeyChanged(Key.Escape, false);
        // Extra frames drain the queue and would expose a tap reported twice.
        for (var i = 0; i < 4; i++)
        {
            Frame();
            if (_state.KeyWentDown(Key.Escape)) seen++;
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void LosingTheFocusLetsTheButtonGoAndSaysSoForOneFrame()
    {
        _queue.ButtonChanged(true, new Vector2(5, 5));
        Frame();
        _queue.FocusLost();
        Frame();
        // No release was queued: losing the focus alone has to end the press.
        Assert.True(_state.FocusLost);
        Assert.True(_state.PrimaryWentUp);
        Frame();
        Assert.False(_state.FocusLost);
    }
}
