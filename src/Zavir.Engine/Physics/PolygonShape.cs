using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Zavir.Engine.Physics;

/// <summary>A convex polygon collider of 3 to 8 corner points in the object's own metres (a concave outline is wrapped in its hull).</summary>
public sealed class PolygonShape : ColliderShape
{
    public const int MaxPoints = 8;

    public List<Vector2> Points = new();

    internal override IReadOnlyList<AetherShape> MakeShapes(Vector2 scale)
    {
        if (Points.Count is < 3 or > MaxPoints)
            throw new InvalidOperationException($"a polygon collider needs 3 to {MaxPoints} points, not {Points.Count}");
        return [new AetherPolygon(ScaledVertices.Of(Points, scale), Density)];
    }
}
