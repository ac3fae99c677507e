/*
 * Checks how Drag and Drag2 carry a plank under the pointer and switch physics stepping off and on
 * around the gesture. Drag is driven through the guard's PointerHeld and PointerReleased callbacks
 * and depends on the chapter 1 clock, the alarm's hint flag and the hero's isTest. Drag2 moves
 * through a listener it registers on a PointerEventTrigger when it starts, and ignores clock and
 * hint. Each test sets the pointer before it raises the callback, since the position is read from
 * the input state.
 */
using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

public class DragTests
{
    // Three quarters across and up a 1280 x 720 view: a quarter of the camera's visible width and height
    // off its centre. With the default size 5 that is (40/9, 2.5) from the camera, 8 units in front of it.
    static readonly Vector2 PointerAt = new(960f, 540f);
    /// <summary>
    /// Added to a camera at z -10, the 8 puts a dragged plank at z -2, whatever depth it started
    /// from.
    /// </summary>
    static readonly Vector3 UnderPointerFromCamera = new(40f / 9f, 2.5f, 8f);
    static readonly Vector3 PlankStart = new(-3f, -1f, 0f);

    /// <summary>
    /// The time left must be above zero: 1 lets the plank move, while 0 and -4 both hold it. An
    /// open hint blocks it even with time left, and isTest only changes which camera is used.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> HeldCases => new()
    {
        // timeLeft, hint offer open, isTest, plank follows
        { 1, false, true, true },
        { 1, false, false, true },
        { 0, false, true, false },
        { -4, false, true, false },
        { 1, true, true, false },
    };

    [Theory]
    [MemberData(nameof(HeldCases))]
    public void HeldPlankFollowsThePointerOnlyInTheBuildPhaseWithNoHintOpen(int timeLeft, bool hintOpen, bool isTest, bool follows)
    {
        using var level = LevelFixture.Chapter1();
        var drag = Plank(level);
        level.Clock!.timeLeft = timeLeft;
        level.Alarm.HintStep1Pressed = hintOpen;
        level.Hero.isTest = isTest;

        level.Pointer(PointerAt, down: true);
        level.Runtime.Guard.Run(drag, CallbackKind.PointerHeld);

        // isTest selects the main camera, otherwise the one drawn last is used. They stand 100
        // units apart, so the expected x is about 4.44 or 104.44 and a wrong choice cannot pass.
        var camera = isTest ? LevelFixture.MainCameraAt : LevelFixture.OtherCameraAt;
        AssertNear(follows ? camera + UnderPointerFromCamera : PlankStart, drag.Owner.Position);
        // Physics stops only when the plank really follows; a refused hold must leave it stepping.
        Assert.Equal(!follows, level.Runtime.Physics.AutoStepping);

        // Something else may have stopped physics meanwhile; the release starts it whatever this gesture did.
        level.Runtime.Physics.AutoStepping = false;
        level.Pointer(PointerAt, down: false);
        level.Runtime.Guard.Run(drag, CallbackKind.PointerReleased);
        Assert.True(level.Runtime.Physics.AutoStepping);
    }

    [Fact]
    public void ClosingTheHintLetsTheSameGestureMoveThePlankAgain()
    {
        using var level = LevelFixture.Chapter1();
        var drag = Plank(level);
        level.Clock!.timeLeft = 3;
        level.Alarm.HintStep1Pressed = true;
        level.Pointer(PointerAt, down: true);
        level.Runtime.Guard.Run(drag, CallbackKind.PointerHeld);

        level.Alarm.HintStep1Pressed = false;
        // No release comes between the two holds, so the hint flag has to be read on each callback
        // and not once at the start of the gesture.
        level.Runtime.Guard.Run(drag, CallbackKind.PointerHeld);

        AssertNear(LevelFixture.MainCameraAt + UnderPointerFromCamera, drag.Owner.Position);
    }

    [Fact]
    public void DragBesideTheChapter2ClockFailsBeforeStoppingPhysics()
    {
        using var level = LevelFixture.Chapter2();
        var drag = Plank(level);
        level.Pointer(PointerAt, down: true);
        // Chapter 2's map carries a TimerStart2 and no TimerStart. The guard logs the failure, and
        // the stepping that is still on shows it came before the physics stop.
        level.Runtime.Guard.Run(drag, CallbackKind.PointerHeld);

        Assert.Equal(PlankStart, drag.Owner.Position);
        Assert.True(level.Runtime.Physics.AutoStepping);
        Assert.Equal(1, level.ErrorLinesFrom(nameof(Drag)));
    }

    [Fact]
    public void MissingHeroLeavesPhysicsStoppedUntilRelease()
    {
        using var level = LevelFixture.Chapter1();
        var drag = Plank(level);
        // With the hero gone, the hold fails after physics has stopped but before the plank moves.
        // The release does not need the hero, so it still restarts physics.
        level.Runtime.Objects.Destroy(level.Hero.Owner);
        level.Pointer(PointerAt, down: true);
        level.Runtime.Guard.Run(drag, CallbackKind.PointerHeld);

        Assert.Equal(PlankStart, drag.Owner.Position);
        Assert.False(level.Runtime.Physics.AutoStepping);
        level.Runtime.Guard.Run(drag, CallbackKind.PointerReleased);
        Assert.True(level.Runtime.Physics.AutoStepping);
    }

    /// <summary>
    /// The distance is the length of start minus camera: (3, 4, 2) from (0, 0, -10) is (3, 4, 12),
    /// and 9 + 16 + 144 = 169 gives 13.
    /// </summary>
    public static TheoryData<Vector3, float> Drag2Cases => new()
    {
        // plank's start, its straight-line distance from the main camera (at z -10)
        { new Vector3(0f, 0f, 5f), 15f },
        // Off the view's centre: the whole distance, not only the depth, is kept along the ray.
        { new Vector3(3f, 4f, 2f), 13f },
    };

    [Theory]
    [MemberData(nameof(Drag2Cases))]
    public void Drag2FollowsEveryDragEventAfterTheWaveAndWithTheHintOpen(Vector3 start, float distance)
    {
        using var level = LevelFixture.Chapter1();
        var plank = level.Object("Plank2", start);
        var trigger = plank.Add<PointerEventTrigger>();
        var drag = plank.Add<Drag2>();
        // Either of these two settings alone would stop Drag; both are set to show that Drag2
        // heeds neither.
        level.Clock!.timeLeft = -5;
        level.Alarm.HintStep1Pressed = true;
        // The listener exists only once Drag2 has started, so this frame must run before the
        // trigger's entries are read.
        level.Settle();

        var entry = Assert.Single(trigger.Entries);
        Assert.Equal(PointerEventKind.Drag, entry.Kind);
        level.Pointer(PointerAt, down: true);
        foreach (var listener in entry.Listeners) listener(new PointerEventData());

        // The ray runs along z, so it starts in the camera's plane at the pointer's x and y. The
        // second case ends at z -10 + 13 = 3; keeping only the depth of 12 would give 2.
        var onRay = LevelFixture.MainCameraAt + (UnderPointerFromCamera with { Z = 0f });
        AssertNear(onRay + new Vector3(0f, 0f, distance), plank.Position);
        Assert.False(level.Runtime.Physics.AutoStepping);
        level.Runtime.Guard.Run(drag, CallbackKind.PointerReleased);
        Assert.True(level.Runtime.Physics.AutoStepping);
    }

    [Fact]
    public void Drag2WithoutATriggerNeverRegisters()
    {
        using var level = LevelFixture.Chapter1();
        level.Object("Plank2").Add<Drag2>();
        level.Settle();

        Assert.Equal(1, level.ErrorLinesFrom(nameof(Drag2)));
    }

    /// <summary>
    /// Settles before returning, so the plank has started and the fields a test sets afterwards are
    /// what its first hold sees.
    /// </summary>
    static Drag Plank(LevelFixture level)
    {
        var drag = level.Object("Plank", PlankStart).Add<Drag>();
        level.Settle();
        return drag;
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
