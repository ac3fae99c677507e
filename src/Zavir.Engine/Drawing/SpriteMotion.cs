using System.Numerics;

namespace Zavir.Engine.Drawing;

/// <summary>A drawing-only offset, turn, scale and opacity applied to a sprite by its animator.</summary>
public struct SpriteMotion
{
    public static readonly SpriteMotion None = new() { Scale = 1f, Alpha = 1f };

    public Vector2 Offset;
    public float TurnDegrees;
    public float Scale;
    public float Alpha;
}
