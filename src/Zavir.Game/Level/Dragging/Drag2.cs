using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Game.Level;

/// <summary>
/// A plank that follows every drag event of the pointer-event system, at any time of the level but a pause.
/// Physics stands still while it is dragged and runs again at every release.
/// </summary>
public sealed class Drag2 : Component, IOnStart, IOnPointer
{
    public void OnStart()
    {
        var trigger = Get<PointerEventTrigger>();
        var entry = new PointerTriggerEntry { Kind = PointerEventKind.Drag };
        entry.Listeners.Add(data => OnDragDelegate(data));
        trigger.Entries.Add(entry);
    }

    /// <summary>Moves the plank under the pointer; the event data is not used, the input state is.</summary>
    public void OnDragDelegate(PointerEventData data)
    {
        if (LevelPause.Paused(this)) return;
        Runtime.Physics.AutoStepping = false;
        var camera = Runtime.Cameras.Main!;
        var ray = camera.ScreenPointToRay(Runtime.Input.PointerPosition);
        // The full 3D distance, so a plank away from the view's centre drifts in depth as it is dragged.
        var distance = Vector3.Distance(Owner.Position, camera.Owner.Position);
        Owner.Position = ray.PointAt(distance);
    }

    public void OnPointerPressed()
    {
    }

    public void OnPointerHeld()
    {
    }

    public void OnPointerReleased() => Runtime.Physics.AutoStepping = true;
}
