using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;

namespace Zavir.Engine.Physics;

/// <summary>Collider outlines given as points, turned into the library's vertex list at the object's scale.</summary>
internal static class ScaledVertices
{
    public static Vertices Of(List<Vector2> points, Vector2 scale)
    {
        var vertices = new Vertices(points.Count);
        foreach (var point in points) vertices.Add((point * scale).ToAether());
        return vertices;
    }
}
