using System.Numerics;

namespace Zavir.Engine.Input;

/// <summary>
/// This frame's pointer and keys. The pointer position is in view pixels with the origin at the bottom
/// left. The mouse, a touch screen and scripted input all write here through an <see cref="IInputSource"/>.
/// </summary>
public sealed class InputState
{
    readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] _keysHeld = new bool[Enum.GetValues<Key>().Length];

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PrimaryWentDown { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryWentUp { get; private set; }

    public bool KeyWentDown(Key key) => _keysDown[(int)key];

    /// <summary>The window lost the focus or was minimised since the last frame.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>A press that something over the scene (an ad) took: the scene does not hear it go down.</summary>
    public void TakePress() => PrimaryWentDown = false;

    /// <summary>Writes this frame's state from the raw device state: the edges are worked out here.</summary>
    public void Set(Vector2 pointerPosition, bool primaryDown, ReadOnlySpan<Key> keysDown, bool focusLost = false)
    {
        FocusLost = focusLost;
        PointerDelta = pointerPosition - PointerPosition;
        PointerPosition = pointerPosition;
        PrimaryWentDown = primaryDown && !PrimaryHeld;
        PrimaryWentUp = !primaryDown && PrimaryHeld;
        PrimaryHeld = primaryDown;
        for (var i = 0; i < _keysDown.Length; i++)
        {
            var held = false;
            foreach (var key in keysDown) if ((int)key == i) held = true;
            _keysDown[i] = held && !_keysHeld[i];
            _keysHeld[i] = held;
        }
    }
}
