/*
 * Carries rectangles through UI layout, which places them in reference pixels and uses Scaled to
 * get view pixels; Contains counts all four edges as inside.
 */
using System.Numerics;

namespace Zavir.Engine.Ui;

/// <summary>An axis-aligned rectangle: minimum corner (bottom left) and size.</summary>
public readonly record struct UiBox(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2f;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;

    public UiBox Scaled(float scale) => new(Min * scale, Size * scale);
}
