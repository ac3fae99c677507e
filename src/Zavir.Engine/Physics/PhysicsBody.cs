using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Physics;

/// <summary>A 2D physics body; its object moves with it, and a position written to the object moves the body.</summary>
public sealed class PhysicsBody : Component
{
    public BodyKind Kind = BodyKind.Dynamic;
    /// <summary>Mass in kilograms; when 0 the shapes' density decides.</summary>
    public float Mass;
    public float GravityScale = 1f;
    public bool FixedRotation;
    /// <summary>Continuous collision against moving bodies too (fast meteors).</summary>
    public bool Continuous;

    Vector2 _velocity;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }
}
