using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Engine.Tests;

/// <summary>A pointer the test moves and presses by hand, one frame at a time.</summary>
internal sealed class HandInput : IInputSource
{
    public Vector2 Pointer;
    public bool Down;

    public void Poll(InputState state, Runtime runtime) => state.Set(Pointer, Down, []);
}
