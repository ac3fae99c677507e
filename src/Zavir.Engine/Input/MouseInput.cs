using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Zavir.Engine.Core;
using Vector2 = System.Numerics.Vector2;

namespace Zavir.Engine.Input;

/// <summary>
/// The window's mouse, keyboard and touch screen. The first touch counts as the primary button and
/// puts the pointer where it is; window pixels become view pixels through the letterboxed view.
/// </summary>
public sealed class MouseInput : IInputSource
{
    static readonly (Keys Device, Key Game)[] KeyMap = [(Keys.Escape, Key.Escape), (Keys.F11, Key.F11), (Keys.F12, Key.F12)];

    readonly Key[] _held = new Key[KeyMap.Length];

    public void Poll(InputState state, Runtime runtime)
    {
        var mouse = Mouse.GetState();
        var windowPoint = new Vector2(mouse.X, mouse.Y);
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (TouchPanel.GetCapabilities().IsConnected)
        {
            var touches = TouchPanel.GetState();
            foreach (var touch in touches)
            {
                if (touch.State is not (TouchLocationState.Pressed or TouchLocationState.Moved)) continue;
                windowPoint = new Vector2(touch.Position.X, touch.Position.Y);
                down = true;
                break;
            }
        }

        var keyboard = Keyboard.GetState();
        var count = 0;
        foreach (var (device, game) in KeyMap)
            if (keyboard.IsKeyDown(device)) _held[count++] = game;

        state.Set(runtime.View.FromWindow(windowPoint.X, windowPoint.Y), down, _held.AsSpan(0, count));
    }
}
