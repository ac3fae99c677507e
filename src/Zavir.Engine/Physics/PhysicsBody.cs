using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Physics;

/// <summary>A 2D physics body; its object moves with it, and a position written to the object moves the body.</summary>
public sealed class PhysicsBody : Component, IOnCreate, IOnRemoved
{
    public BodyKind Kind = BodyKind.Dynamic;
    /// <summary>Mass in kilograms; when 0 the shapes' density decides.</summary>
    public float Mass;
    public float GravityScale = 1f;
    public bool FixedRotation;
    /// <summary>
    /// Swept against everything in every step, however slow. Without it a body is swept only in the steps in
    /// which it moves fast enough to pass through something, which keeps thousands of meteors cheap.
    /// </summary>
    public bool Continuous;

    Vector2 _velocity;
    float _angularVelocity;
    internal Body? Body;

    public void OnCreate() => Runtime.Physics.AddBody(this);

    void IOnRemoved.OnRemoved() => Runtime.Physics.NoticeRemoved(Owner);

    /// <summary>Metres per second; a value set before the body exists is its starting velocity.</summary>
    public Vector2 Velocity
    {
        get => Body == null ? _velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Body == null) return;
            WakeAfresh();
            Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body == null ? _angularVelocity : Angles.ToDegrees(Body.AngularVelocity);
        set
        {
            _angularVelocity = value;
            if (Body == null) return;
            WakeAfresh();
            Body.AngularVelocity = Angles.ToRadians(value);
        }
    }

    /// <summary>
    /// Wakes the body with its sleep timer restarted. The library restarts the timer only when it wakes a
    /// sleeping body, so a body that code keeps driving against contacts that hold it still would fall
    /// asleep in some step and stay frozen once the code stops; sleeping and waking it restarts the timer.
    /// </summary>
    void WakeAfresh()
    {
        var body = Body!;
        if (body.BodyType == BodyType.Static) return;
        if (body.Awake)
        {
            var linear = body.LinearVelocity;
            var angular = body.AngularVelocity;
            body.Awake = false;
            body.Awake = true;
            body.LinearVelocity = linear;
            body.AngularVelocity = angular;
        }
        else body.Awake = true;
    }

    internal void Connect(Body body)
    {
        Body = body;
        Velocity = _velocity;
        AngularVelocity = _angularVelocity;
    }
}
