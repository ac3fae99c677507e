using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Zavir.Engine.Physics;

/// <summary>An open chain of line segments through <see cref="Points"/> (at least 2), in the object's own metres; it has no area and no mass.</summary>
public sealed class EdgeShape : ColliderShape
{
    public List<Vector2> Points = new();

    internal override AetherShape MakeShape(Vector2 scale)
    {
        if (Points.Count < 2) throw new InvalidOperationException($"an edge collider needs at least 2 points, not {Points.Count}");
        return new ChainShape(ScaledVertices.Of(Points, scale), createLoop: false);
    }
}
