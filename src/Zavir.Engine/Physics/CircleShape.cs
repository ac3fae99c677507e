using System.Numerics;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Zavir.Engine.Physics;

/// <summary>A circle collider of <see cref="Radius"/> metres around <see cref="Offset"/>; the larger scale axis scales it.</summary>
public sealed class CircleShape : ColliderShape
{
    public float Radius = 0.5f;
    public Vector2 Offset;

    internal override IReadOnlyList<AetherShape> MakeShapes(Vector2 scale) =>
        [new AetherCircle(Radius * MathF.Max(scale.X, scale.Y), Density) { Position = (Offset * scale).ToAether() }];
}
