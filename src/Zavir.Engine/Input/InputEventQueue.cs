using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;

namespace Zavir.Engine.Input;

/// <summary>
/// The window's pointer and key events, in the order they came, handed to the game one frame at a time.
/// Positions are window pixels (top-left origin), as the window's own events give them. A press and a
/// release that both came between two frames reach the game in two frames, so a tap shorter than a frame
/// is never lost; likewise a key tapped twice. The events arrive on the thread that runs the frames.
/// </summary>
public sealed class InputEventQueue : IInputSource
{
    enum Kind { Move, Press, Release, KeyDown, KeyUp, FocusLost }

    readonly record struct Entry(Kind Kind, Vector2 Point, Key Key);

    readonly Queue<Entry> _entries = new();
    readonly bool[] _keysHeld = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] _keysReported = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] _keysTouched = new bool[Enum.GetValues<Key>().Length];
    readonly Key[] _keysThisFrame = new Key[Enum.GetValues<Key>().Length];
    Vector2 _pointer;
    bool _down;
    bool _lastWasMove;

    public void PointerMoved(Vector2 windowPoint)
    {
        // Moves between two button changes only need their last point.
        if (_lastWasMove && _entries.Count > 0) ReplaceLast(new Entry(Kind.Move, windowPoint, default));
        else _entries.Enqueue(new Entry(Kind.Move, windowPoint, default));
        _lastWasMove = true;
    }

    public void ButtonChanged(bool down, Vector2 windowPoint) => Add(new Entry(down ? Kind.Press : Kind.Release, windowPoint, default));

    public void KeyChanged(Key key, bool down) => Add(new Entry(down ? Kind.KeyDown : Kind.KeyUp, default, key));

    /// <summary>The window lost the focus or was minimised: a held button is let go, since its release may never come.</summary>
    public void FocusLost() => Add(new Entry(Kind.FocusLost, default, default));

    void Add(Entry entry)
    {
        _entries.Enqueue(entry);
        _lastWasMove = false;
    }

    void ReplaceLast(Entry entry)
    {
        // A queue has no "last" slot to write; rotating keeps the order and allocates nothing.
        var count = _entries.Count;
        for (var i = 0; i < count - 1; i++) _entries.Enqueue(_entries.Dequeue());
        _entries.Dequeue();
        _entries.Enqueue(entry);
    }

    public void Poll(InputState state, Runtime runtime) => Poll(state, runtime.View);

    internal void Poll(InputState state, ScreenView view)
    {
        Array.Clear(_keysReported);
        Array.Clear(_keysTouched);
        var focusLost = false;
        var buttonChanged = false;
        while (_entries.TryPeek(out var entry))
        {
            // A second button change, or a key going down after it changed already, waits for the next frame.
            if (entry.Kind is Kind.Press or Kind.Release && buttonChanged) break;
            if (entry.Kind == Kind.KeyDown && _keysTouched[(int)entry.Key]) break;
            _entries.Dequeue();
            switch (entry.Kind)
            {
                case Kind.Move:
                    _pointer = entry.Point;
                    break;
                case Kind.Press:
                case Kind.Release:
                    _pointer = entry.Point;
                    _down = entry.Kind == Kind.Press;
                    buttonChanged = true;
                    break;
                case Kind.KeyDown:
                    _keysHeld[(int)entry.Key] = true;
                    _keysReported[(int)entry.Key] = true;
                    _keysTouched[(int)entry.Key] = true;
                    break;
                case Kind.KeyUp:
                    _keysHeld[(int)entry.Key] = false;
                    _keysTouched[(int)entry.Key] = true;
                    break;
                case Kind.FocusLost:
                    focusLost = true;
                    if (_down && !buttonChanged)
                    {
                        _down = false;
                        buttonChanged = true;
                    }
                    Array.Clear(_keysHeld);
                    break;
            }
            // Later moves would shift the point of this frame's press or release: they wait too.
            if (buttonChanged && entry.Kind is Kind.Press or Kind.Release) break;
        }
        if (_entries.Count == 0) _lastWasMove = false;

        var count = 0;
        for (var i = 0; i < _keysHeld.Length; i++)
            if (_keysHeld[i] || _keysReported[i]) _keysThisFrame[count++] = (Key)i;
        state.Set(view.FromWindow(_pointer.X, _pointer.Y), _down, _keysThisFrame.AsSpan(0, count), focusLost);
    }
}
