using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Physics;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Input;

/// <summary>
/// Delivers this frame's pointer to objects. A press goes to the top-most UI control that takes it, else
/// to the nearest collider under the pointer, seen through the enabled cameras (the one drawn last first).
/// That object stays the pressed one until the button goes up: its <see cref="IOnPointer"/> components
/// hear pressed, held (every later frame while down, wherever the pointer is) and released (also off the
/// object), and its <see cref="PointerEventTrigger"/>s hear the matching <see cref="PointerEventKind"/>s.
/// </summary>
public sealed class PointerEvents
{
    readonly Runtime _runtime;
    readonly List<ColliderShape> _hits = new();
    // One instance for every event: listeners copy what they keep.
    readonly PointerEventData _data = new();
    bool _dragging;

    readonly UiSystem _ui;

    /// <param name="ui">whose controls take a press before any collider under them</param>
    internal PointerEvents(Runtime runtime, UiSystem ui)
    {
        _runtime = runtime;
        _ui = ui;
    }

    /// <summary>The object the held button went down on, or null.</summary>
    public SceneObject? Pressed { get; private set; }

    internal void Dispatch()
    {
        if (_runtime.Suspended) return;
        var input = _runtime.Input;
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        if (Pressed is { IsDestroyed: true }) Pressed = null;

        if (input.PrimaryWentDown)
        {
            Pressed = ObjectUnder(input.PointerPosition);
            _dragging = false;
            if (Pressed == null) return;
            Call(Pressed, CallbackKind.PointerPressed);
            Fire(Pressed, PointerEventKind.PointerDown);
            return;
        }
        if (Pressed is not { } target) return;

        if (input.PrimaryHeld)
        {
            Call(target, CallbackKind.PointerHeld);
            if (input.PointerDelta == Vector2.Zero) return;
            if (!_dragging)
            {
                _dragging = true;
                Fire(target, PointerEventKind.BeginDrag);
            }
            Fire(target, PointerEventKind.Drag);
            return;
        }

        Pressed = null;
        Call(target, CallbackKind.PointerReleased);
        Fire(target, PointerEventKind.PointerUp);
        if (_dragging) Fire(target, PointerEventKind.EndDrag);
        else if (ObjectUnder(input.PointerPosition) == target) Fire(target, PointerEventKind.Click);
        _dragging = false;
    }

    /// <summary>What a press at this view point lands on.</summary>
    public SceneObject? ObjectUnder(Vector2 viewPoint)
    {
        if (_ui.HitTest(viewPoint) is { } control) return control;
        var cameras = _runtime.Cameras.InDrawOrder();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var world = cameras[i].ScreenToWorld(new Vector3(viewPoint, 0f));
            _hits.Clear();
            _runtime.Physics.CollidersAt(new Vector2(world.X, world.Y), _hits);
            if (Nearest(_hits) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Cameras look along +z, so the smallest z is in front.</summary>
    static SceneObject? Nearest(List<ColliderShape> hits)
    {
        SceneObject? nearest = null;
        foreach (var hit in hits)
        {
            var owner = hit.Owner;
            if (!owner.ActiveInHierarchy) continue;
            if (nearest == null || owner.Position.Z < nearest.Position.Z) nearest = owner;
        }
        return nearest;
    }

    void Call(SceneObject target, CallbackKind kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Type.HasPointer && component.IsLive) _runtime.Guard.Run(component, kind);
        }
    }

    void Fire(SceneObject target, PointerEventKind kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is PointerEventTrigger { IsLive: true } trigger) trigger.Fire(kind, _data);
    }
}
