using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Desktop.LevelCheck;

/// <summary>
/// Input written once the scene's main camera exists, for plans that need the camera (a random drop point
/// in the visible area, a world offset in view pixels). Until then the pointer rests, unpressed.
/// </summary>
internal sealed class DeferredInput(Func<Runtime, IEnumerable<ScriptedEvent>> plan) : IInputSource
{
    ScriptedInput? _script;

    public void Poll(InputState state, Runtime runtime)
    {
        if (_script == null && runtime.Cameras.Main != null) _script = ScriptedInput.FromEvents(plan(runtime));
        if (_script != null) _script.Poll(state, runtime);
        else state.Set(Vector2.Zero, false, ReadOnlySpan<Key>.Empty);
    }
}
