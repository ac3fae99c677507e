using System.Numerics;
using Zavir.Engine.Core;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Zavir.Engine.Physics;

/// <summary>
/// A collider of its object. An object with colliders but no <see cref="PhysicsBody"/> is static.
/// Sizes are in metres and are multiplied by the object's scale when the collider is made.
/// </summary>
public abstract class ColliderShape : Component, IOnCreate, IOnRemoved
{
    /// <summary>Kilograms per square metre; decides the body's mass unless the body sets one.</summary>
    public float Density = 1f;
    public float Friction = 0.4f;
    /// <summary>Restitution: 0 does not bounce, 1 bounces back with the full speed.</summary>
    public float Bounciness;
    /// <summary>A sensor reports contact begins but does not push anything.</summary>
    public bool IsSensor;
    /// <summary>The collision categories this collider belongs to (a bit mask).</summary>
    public int Category = 1;
    /// <summary>The categories it collides with (a bit mask; -1 is all).</summary>
    public int CollidesWith = -1;

    public void OnCreate() => Runtime.Physics.AddCollider(this);

    void IOnRemoved.OnRemoved() => Runtime.Physics.NoticeRemoved(Owner);

    /// <summary>The library's shapes for this collider at the object's scale: one, or one per segment of an edge chain.</summary>
    internal abstract IReadOnlyList<AetherShape> MakeShapes(Vector2 scale);
}
