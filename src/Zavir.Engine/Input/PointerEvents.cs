using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>Delivers this frame's pointer to objects: press, hold and release callbacks, and trigger events.</summary>
public sealed class PointerEvents
{
    readonly Runtime _runtime;

    internal PointerEvents(Runtime runtime) => _runtime = runtime;

    internal void Dispatch()
    {
    }
}
