/*
 * Polls the mouse and three keys and hands them to the input state as one snapshot, the pointer
 * already converted from window to view pixels.
 */
using Microsoft.Xna.Framework.Input;
using Zavir.Engine.Core;
using Zavir.Engine.Input;
using Key = Zavir.Engine.Input.Key;

namespace Zavir.Engine.Window;

/// <summary>The mouse and keyboard of the window as the runtime's input, in view pixels.</summary>
internal sealed class DesktopInput : IInputSource
{
    readonly Key[] _held = new Key[3];

    public void Poll(InputState state, Runtime runtime)
    {
        var mouse = Mouse.GetState();
        var keyboard = Keyboard.GetState();
        var count = 0;
        if (keyboard.IsKeyDown(Keys.Escape)) _held[count++] = Key.Escape;
        if (keyboard.IsKeyDown(Keys.F11)) _held[count++] = Key.F11;
        if (keyboard.IsKeyDown(Keys.F12)) _held[count++] = Key.F12;
        // The buffer is reused, so only the first count entries belong to this poll; later ones
        // may be stale.
        state.Set(runtime.View.FromWindow(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, _held.AsSpan(0, count));
    }
}
