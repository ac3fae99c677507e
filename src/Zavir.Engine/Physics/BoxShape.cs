/*
 * Builds a single library polygon from the box's fields and the object's scale, read when
 * MakeShapes runs.
 */
using Zavir.Engine.Core;
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Zavir.Engine.Physics;

/// <summary>A rectangle collider: <see cref="Size"/> in metres, centred on <see cref="Offset"/>, turned by <see cref="Angle"/> degrees.</summary>
public sealed class BoxShape : ColliderShape
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;
    public float Angle;

    internal override IReadOnlyList<AetherShape> MakeShapes(Vector2 scale)
    {
        // CreateRectangle takes half extents: Size (2, 1) at scale (3, 1) gives (3, 0.5).
        var half = Size * scale / 2f;
        // Scaling comes before the turn about the box's own centre, so uneven scale never shears
        // it.
        var corners = PolygonTools.CreateRectangle(half.X, half.Y, (Offset * scale).ToAether(), Angles.ToRadians(Angle));
        return [new AetherPolygon(corners, Density)];
    }
}
