using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavir.Engine.Physics;

/// <summary>
/// One object's body in the library's world, and what the layer remembers to keep the two in step: the
/// placement version of the last write either way, and the placement last written back.
/// </summary>
internal sealed class BodyLink
{
    public BodyLink(SceneObject owner, Body body)
    {
        Owner = owner;
        Body = body;
        body.Tag = this;
        _appliedType = body.BodyType;
        _appliedFixedRotation = body.FixedRotation;
        _appliedIgnoreGravity = body.IgnoreGravity;
        _inPlay = body.Enabled;
        Version = owner.PlacementVersion;
        Z = owner.Position.Z;
    }

    public readonly SceneObject Owner;
    public readonly Body Body;
    /// <summary>The body's settings; null for an object with colliders only, which stays static.</summary>
    public PhysicsBody? Settings;
    public int Index;
    public int Version;
    public float Z;
    public AetherVector2 WrittenPosition;
    public float WrittenAngle;
    /// <summary>The object's rotation is the one last written back from <see cref="WrittenAngle"/>, not one that code gave it.</summary>
    bool _rotationWritten;
    /// <summary>Whether the body was awake when the step began: one asleep before and after it has not moved.</summary>
    bool _awakeBeforeStep;
    BodyType _appliedType;
    bool _appliedFixedRotation;
    bool _appliedIgnoreGravity;
    bool _inPlay;
    public SweptSafety Sweep;
    /// <summary>Set once the simulation gave the body a placement that is not finite; it then stays out of the world.</summary>
    public bool NotFinite;

    /// <summary>
    /// Before each step: the share of gravity the library cannot give (it knows only full gravity or none),
    /// as velocity, and whether this body's motion needs the time-of-impact sweep.
    /// </summary>
    public void PrepareStep(AetherVector2 gravity, float stepSeconds)
    {
        var body = Body;
        _awakeBeforeStep = body.Awake;
        if (Settings is { GravityScale: var scale } && scale != 1f && scale != 0f
            && body.BodyType == BodyType.Dynamic && _awakeBeforeStep && body.Enabled)
        {
            body.LinearVelocity += gravity * (scale * stepSeconds);
        }
        Sweep.Choose(body, Settings is { Continuous: true }, stepSeconds);
    }

    /// <summary>
    /// Applies the settings' current values; they are public fields, so they may change at any time. Only
    /// the layer sets these on the body, so the values last applied are kept here, and an unchanged body is
    /// not touched in the pass over every body before each frame's steps.
    /// </summary>
    public void ApplySettings()
    {
        if (Settings == null) return;
        var type = Settings.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (_appliedType != type) Body.BodyType = _appliedType = type;
        if (_appliedFixedRotation != Settings.FixedRotation) Body.FixedRotation = _appliedFixedRotation = Settings.FixedRotation;
        var ignoresGravity = Settings.GravityScale != 1f;
        if (_appliedIgnoreGravity != ignoresGravity) Body.IgnoreGravity = _appliedIgnoreGravity = ignoresGravity;
    }

    /// <summary>Takes the body in or out of the world, as its object enters or leaves play.</summary>
    public void SetInPlay(bool inPlay)
    {
        if (_inPlay == inPlay) return;
        Body.Enabled = _inPlay = inPlay;
    }

    public void ApplyMass()
    {
        if (Settings is { Mass: > 0f } && Body.BodyType == BodyType.Dynamic) Body.Mass = Settings.Mass;
    }

    /// <summary>Moves the body to where the object was put.</summary>
    public void FollowObject()
    {
        // A body asleep on this one would otherwise stay where it is, hanging in the air once its support has gone.
        WakeTouching();
        var position = Owner.Position;
        Body.SetTransform(new Vector2(position.X, position.Y).ToAether(), Angles.ToRadians(Owner.RotationZ));
        Body.Awake = true;
        Z = position.Z;
        Version = Owner.PlacementVersion;
        WrittenPosition = Body.Position;
        WrittenAngle = Body.Rotation;
        _rotationWritten = false;
    }

    void WakeTouching()
    {
        for (var edge = Body.ContactList; edge != null; edge = edge.Next)
        {
            if (edge.Other.BodyType != BodyType.Static) edge.Other.Awake = true;
        }
    }

    /// <summary>
    /// Writes the simulated placement to the object when it changed, unless code moved the object during
    /// the step (a contact handler): that placement wins, and the body follows it before the next step.
    /// </summary>
    public void WriteBack()
    {
        if (!_awakeBeforeStep && !Body.Awake) return;
        if (Owner.PlacementVersion != Version) return;
        var position = Body.Position;
        var angle = Body.Rotation;
        if (position == WrittenPosition && angle == WrittenAngle) return;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(angle))
        {
            TakeOut();
            return;
        }
        WrittenPosition = position;
        var place = new Vector3(position.X, position.Y, Z);
        // Writing the same rotation again would leave the object as it is.
        if (angle == WrittenAngle && _rotationWritten) Owner.SetWorldPositionFromPhysics(place, ref Version);
        else Owner.SetWorldPlacementFromPhysics(place, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), ref Version);
        WrittenAngle = angle;
        _rotationWritten = true;
    }

    // A scene fault (a collider of no size has no centre of mass): the object keeps its last placement, and
    // the body leaves the world before it can spread the fault to the bodies it touches.
    void TakeOut()
    {
        NotFinite = true;
        SetInPlay(false);
        Owner.Runtime.Log.Write($"The body of \"{Owner.Name}\" was given a placement that is not finite (a collider of no size?); it leaves the physics world and the object stays where it was");
    }
}
