using System.Numerics;

namespace Zavir.Engine.Ads;

/// <summary>A rectangle in view pixels, origin at the bottom left like the pointer position.</summary>
public readonly record struct ViewArea(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
