using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>Delivers this frame's pointer to objects: press, hold and release callbacks, and trigger events.</summary>
public sealed class PointerEvents
{
    readonly Runtime _runtime;

    internal PointerEvents(Runtime runtime) => _runtime = runtime;

    /// <summary>The UI's hit test: the top-most control that takes a press at a view point, or null. UI goes before colliders.</summary>
    public Func<Vector2, SceneObject?>? UiHitTest { get; set; }

    /// <summary>The centre of a UI control in view pixels, for scripted clicks; set by the UI.</summary>
    public Func<SceneObject, Vector2?>? ControlCentre { get; set; }

    internal void Dispatch()
    {
    }
}
