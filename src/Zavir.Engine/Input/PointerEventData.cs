using System.Numerics;

namespace Zavir.Engine.Input;

/// <summary>What a pointer event carries: the pointer position in view pixels and its movement since the last frame.</summary>
public sealed class PointerEventData
{
    public Vector2 Position;
    public Vector2 Delta;
}
