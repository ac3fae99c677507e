using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Game.Level;

/// <summary>
/// A plank the player drags during the build phase, while no hint offer or pause panel is open. Physics stands still
/// while the plank is held and runs again at every release.
/// </summary>
public sealed class Drag : Component, IOnPointer
{
    /// <summary>How far in front of the camera the pointer's screen point is placed in the world.</summary>
    float distance = 8f;

    public void OnPointerPressed()
    {
    }

    public void OnPointerHeld()
    {
        if (Find("Map").Get<TimerStart>().timeLeft < 1) return;
        if (Find("Timer_Canvas").Get<Alarm>().HintStep1Pressed) return;
        if (LevelPause.Paused(this)) return;
        Runtime.Physics.AutoStepping = false;
        // The flag is looked up twice, once per camera choice, so a missing hero fails at the first look-up.
        if (!Find("zavir_basic").Get<ForTesting>().isTest) MoveUnderPointer(Runtime.Cameras.Current!);
        if (Find("zavir_basic").Get<ForTesting>().isTest) MoveUnderPointer(Runtime.Cameras.Main!);
    }

    public void OnPointerReleased() => Runtime.Physics.AutoStepping = true;

    void MoveUnderPointer(Camera camera) =>
        Owner.Position = camera.ScreenToWorld(new Vector3(Runtime.Input.PointerPosition, distance));
}
