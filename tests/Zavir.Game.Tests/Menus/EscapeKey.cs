using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Game.Tests.Menus;

/// <summary>Input that holds the escape key down in the frames after <see cref="Press"/>.</summary>
sealed class EscapeKey : IInputSource
{
    bool _held;

    public void Press() => _held = true;

    public void Poll(InputState state, Runtime runtime)
    {
        state.Set(Vector2.Zero, false, _held ? [Key.Escape] : []);
    }
}
