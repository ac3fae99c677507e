/*
 * Drives a pointer by hand over boxes and a UI button and compares the callbacks they log with the
 * expected order. A test builds its scene with PointerScene, runs a plain frame, then calls Frame,
 * which sets the shared HandInput and advances the game once, so one call is one frame of input.
 * The expected lists mix lower-case names from the component callbacks with event names from the
 * trigger, both written by PointerLog.
 */
using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Input;

public class PointerEventsTests
{
    readonly HandInput _hand = new();

    void Frame(Zavir.Engine.Headless.HeadlessGame game, Vector2 pointer, bool down)
    {
        _hand.Pointer = pointer;
        _hand.Down = down;
        game.Frame();
    }

    [Fact]
    public void PressHoldAndReleaseOffTheCollider()
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        var other = game.Box("Other", new Vector2(5f, 3f));
        game.Frame();

        Frame(game, PointerScene.Centre, down: true);
        Frame(game, PointerScene.Centre, down: true);
        // Off the box, and then over another collider: the pressed object keeps the pointer.
        Frame(game, new Vector2(1000f, 600f), down: true);
        // Five metres right and three up at 72 pixels each is (1000, 576), the centre of the other
        // box. The pointer moved from the last frame, so this one logs held and Drag.
        Frame(game, new Vector2(1000f, 576f), down: true);
        Frame(game, new Vector2(1000f, 576f), down: false);
        // The button is already up here, so this frame must add nothing to the list.
        Frame(game, new Vector2(1000f, 576f), down: false);

        Assert.Equal(
            ["pressed", "PointerDown", "held", "held", "BeginDrag", "Drag", "held", "Drag", "released", "PointerUp", "EndDrag"],
            box.Calls());
        Assert.Empty(other.Calls());
        Assert.Null(game.Runtime.Pointer.Pressed);
    }

    [Fact]
    public void ReleaseOverThePressedObjectWithoutMovingIsAClick()
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        game.Frame();
        // The box reaches 72 pixels from the centre, so an offset of 60 is still inside it, near a
        // corner.
        Frame(game, PointerScene.Centre + new Vector2(60f, -60f), down: true);
        Frame(game, PointerScene.Centre + new Vector2(60f, -60f), down: false);

        Assert.Equal(["pressed", "PointerDown", "released", "PointerUp", "Click"], box.Calls());
    }

    [Theory]
    [InlineData(110f, 0f)]   // just right of the box (it reaches 72 px from the centre)
    [InlineData(0f, -80f)]   // just below it
    public void PressBesideTheColliderReachesNothing(float dx, float dy)
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        game.Frame();
        Frame(game, PointerScene.Centre + new Vector2(dx, dy), down: true);
        // Sliding onto the box with the button already down must not press it: the target is
        // picked when the button goes down.
        Frame(game, PointerScene.Centre, down: true);
        Frame(game, PointerScene.Centre, down: false);

        Assert.Empty(box.Calls());
    }

    [Fact]
    public void CameraDrawnLastIsAskedFirst()
    {
        using var game = PointerScene.Create(_hand);
        var underMain = game.Box("UnderMain", Vector2.Zero);
        var underOverlay = game.Box("UnderOverlay", new Vector2(100f, 0f));
        // Both cameras have a box at the middle of their view, so the same pixel fits either; the
        // higher order decides.
        game.Camera("Overlay Camera", new Vector2(100f, 0f), order: 1);
        game.Frame();
        Frame(game, PointerScene.Centre, down: true);

        Assert.Equal(["pressed", "PointerDown"], underOverlay.Calls());
        Assert.Empty(underMain.Calls());
    }

    [Fact]
    public void UiControlTakesThePressBeforeColliders()
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        // A button over the view from 300 pixels up.
        var button = PointerScene.UiButton(game, "Start_Button", offset: Vector2.Zero, size: new Vector2(0f, -300f), stretch: true);
        game.Frame();
        Frame(game, PointerScene.Centre, down: true);
        Frame(game, PointerScene.Centre, down: false);
        // Stretched over 720 rows and shrunk by 300, the button hangs from the top down to y =
        // 300. The centre at 360 hits it, while 360 - 70 = 290 passes below it and still meets the
        // box, whose lower edge is at 288.
        Frame(game, PointerScene.Centre - new Vector2(0f, 70f), down: true);

        Assert.Equal(["pressed", "PointerDown", "released", "PointerUp", "Click"], button.Calls());
        Assert.Equal(["pressed", "PointerDown"], box.Calls());
    }

    /// <summary>Listeners added by code belong to the original's components; the clone's own components add theirs.</summary>
    [Fact]
    public void ACloneOfALiveObjectDoesNotCallTheOriginalsListeners()
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        game.Frame();
        var clone = game.Runtime.Objects.Clone(box, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        game.Frame();
        // The clone stands 3 metres right, 216 pixels from the centre and clear of the original
        // box. A listener carried over from the original would write into the original's list.
        Frame(game, PointerScene.Centre + new Vector2(3 * PointerScene.PixelsPerMetre, 0f), down: true);

        Assert.Empty(box.Calls());
        Assert.Equal(["pressed", "PointerDown"], clone.Calls());
    }

    [Fact]
    public void SuspendedGameGetsNoPointer()
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        game.Frame();
        game.Runtime.Suspended = true;
        Frame(game, PointerScene.Centre, down: true);
        game.Runtime.Suspended = false;
        // The button went down while the game was suspended, so after resuming it is merely held
        // and must not count as a new press.
        Frame(game, PointerScene.Centre, down: true);
        Frame(game, PointerScene.Centre, down: false);

        Assert.Empty(box.Calls());
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheOthersStillHear()
    {
        using var game = PointerScene.Create(_hand);
        var box = game.Box("Plank", Vector2.Zero);
        game.Frame();
        // Inserted at index 0, the throwing listener runs before PointerLog's own; PointerDown in
        // the log shows that the later one was still called.
        box.Get<Zavir.Engine.Input.PointerEventTrigger>().Entries[0].Listeners.Insert(0, _ => throw new NullReferenceException("no active object named \"Map\""));
        Frame(game, PointerScene.Centre, down: true);

        Assert.Equal(["pressed", "PointerDown"], box.Calls());
        Assert.Equal(1, game.Runtime.Log.CountOf("NullReferenceException: no active object named \"Map\" (in PointerEventTrigger.PointerDown on \"Plank\")"));
    }
}
