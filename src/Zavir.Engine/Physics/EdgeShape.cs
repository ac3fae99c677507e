using System.Numerics;
using AetherEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Zavir.Engine.Physics;

/// <summary>An open chain of line segments through <see cref="Points"/> (at least 2), in the object's own metres; it has no area and no mass.</summary>
public sealed class EdgeShape : ColliderShape
{
    public List<Vector2> Points = new();

    /// <summary>
    /// One edge a segment, each knowing its neighbours' far ends so that a body slides over the joints as on
    /// one chain. Not the library's chain shape: its contacts share one scratch edge across every world, which
    /// runs of the game on several threads at once would overwrite.
    /// </summary>
    internal override IReadOnlyList<AetherShape> MakeShapes(Vector2 scale)
    {
        if (Points.Count < 2) throw new InvalidOperationException($"an edge collider needs at least 2 points, not {Points.Count}");
        var vertices = ScaledVertices.Of(Points, scale);
        var edges = new AetherShape[vertices.Count - 1];
        for (var i = 0; i < edges.Length; i++)
        {
            var edge = new AetherEdge(vertices[i], vertices[i + 1]);
            if (i > 0)
            {
                edge.Vertex0 = vertices[i - 1];
                edge.HasVertex0 = true;
            }
            if (i + 2 < vertices.Count)
            {
                edge.Vertex3 = vertices[i + 2];
                edge.HasVertex3 = true;
            }
            edges[i] = edge;
        }
        return edges;
    }
}
