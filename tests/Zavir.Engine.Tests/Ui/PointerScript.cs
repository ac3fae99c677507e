using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Engine.Tests.Ui;

/// <summary>A pointer that tests move and press by hand.</summary>
internal sealed class PointerScript : IInputSource
{
    public Vector2 At;
    public bool Down;

    public void Poll(InputState state, Runtime runtime) => state.Set(At, Down, []);
}
