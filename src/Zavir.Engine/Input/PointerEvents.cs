using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>Delivers this frame's pointer to objects: press, hold and release callbacks, and trigger events.</summary>
public sealed class PointerEvents
{
    readonly Runtime _runtime;

    internal PointerEvents(Runtime runtime) => _runtime = runtime;

    /// <summary>The top-most UI control that takes a press at a view point, or null; the UI sets it.</summary>
    public Func<System.Numerics.Vector2, SceneObject?>? UiHitTest { get; set; }

    internal void Dispatch()
    {
    }
}
