using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavir.Engine.Physics;

/// <summary>
/// The 2D physics world: fixed steps of <see cref="StepSeconds"/> while <see cref="AutoStepping"/> is on.
/// Before each step, bodies whose objects were moved by code follow them; after it, every moving body's
/// placement is written back to its object.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 1f / 50f;
    public const int MaxStepsPerFrame = 5;

    readonly World _world;
    readonly List<BodyLink> _links = new();
    readonly Dictionary<SceneObject, BodyLink> _byObject = new();
    readonly QueryReportFixtureDelegate _collectHit;
    List<ColliderShape>? _hits;
    AetherVector2 _queryPoint;
    double _accumulator;

    internal PhysicsWorld(Runtime runtime)
    {
        _world = new World(new CrowdBroadPhase()) { Gravity = new AetherVector2(0f, -9.81f) };
        _world.ContactManager.BeginContact = new ContactDelivery(runtime.Guard).OnBeginContact;
        _collectHit = CollectHit;
    }

    /// <summary>The global switch for automatic stepping; on at start (the project setting).</summary>
    public bool AutoStepping { get; set; } = true;

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Steps taken since the world was made.</summary>
    public long StepCount { get; private set; }

    public int BodyCount => _links.Count;

    internal World World => _world;

    /// <summary>Wall time of the last frame's physics work, for the run report and benchmarks; never read by the simulation.</summary>
    public double LastAdvanceSeconds { get; private set; }

    internal void Advance(float delta)
    {
        var start = Stopwatch.GetTimestamp();
        AdvanceSteps(delta);
        LastAdvanceSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    void AdvanceSteps(float delta)
    {
        FollowObjects();
        if (!AutoStepping) return;
        _accumulator += delta;
        var steps = 0;
        while (_accumulator >= StepSeconds)
        {
            if (steps == MaxStepsPerFrame)
            {
                // A long stall would otherwise have the world chase its own backlog.
                _accumulator = 0;
                break;
            }
            if (steps > 0) FollowObjects();
            Step();
            _accumulator -= StepSeconds;
            steps++;
        }
    }

    void Step()
    {
        var gravity = _world.Gravity;
        for (var i = 0; i < _links.Count; i++) _links[i].PrepareStep(gravity, StepSeconds);
        _world.Step(StepSeconds);
        StepCount++;
        for (var i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            if (link.Body.BodyType != BodyType.Static && link.Body.Enabled) link.WriteBack();
        }
    }

    /// <summary>Objects that left play stop colliding; objects moved by code take their bodies along.</summary>
    void FollowObjects()
    {
        for (var i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            var owner = link.Owner;
            var inPlay = !owner.IsDestroyed && owner.ActiveInHierarchy && !link.NotFinite;
            link.SetInPlay(inPlay);
            link.ApplySettings();
            if (owner.PlacementVersion != link.Version) link.FollowObject();
        }
    }

    /// <summary>Adds to <paramref name="into"/> every collider whose area holds the world point (edges have none).</summary>
    public void CollidersAt(Vector2 worldPoint, List<ColliderShape> into)
    {
        _queryPoint = worldPoint.ToAether();
        var margin = new AetherVector2(0.001f, 0.001f);
        var box = new AABB(_queryPoint - margin, _queryPoint + margin);
        _hits = into;
        _world.QueryAABB(_collectHit, ref box);
        _hits = null;
    }

    bool CollectHit(Fixture fixture)
    {
        if (fixture.Tag is ColliderShape shape && !shape.Owner.IsDestroyed && fixture.TestPoint(ref _queryPoint)) _hits!.Add(shape);
        return true;
    }

    internal void AddBody(PhysicsBody settings)
    {
        var link = LinkFor(settings.Owner);
        link.Settings = settings;
        link.ApplySettings();
        link.ApplyMass();
        settings.Connect(link.Body);
    }

    internal void AddCollider(ColliderShape collider)
    {
        var link = LinkFor(collider.Owner);
        var scale = collider.Owner.LossyScale;
        foreach (var shape in collider.MakeShapes(new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y))))
        {
            var fixture = link.Body.CreateFixture(shape);
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            fixture.IsSensor = collider.IsSensor;
            fixture.CollisionCategories = (Category)collider.Category;
            fixture.CollidesWith = (Category)collider.CollidesWith;
            fixture.Tag = collider;
            link.Sweep.Include(fixture.Shape);
        }
        link.ApplyMass();
    }

    BodyLink LinkFor(SceneObject owner)
    {
        if (_byObject.TryGetValue(owner, out var link)) return link;
        var position = owner.Position;
        var body = _world.CreateBody(new AetherVector2(position.X, position.Y), Angles.ToRadians(owner.RotationZ), BodyType.Static);
        link = new BodyLink(owner, body) { Index = _links.Count, Settings = owner.TryGet<PhysicsBody>() };
        link.WrittenPosition = body.Position;
        link.WrittenAngle = body.Rotation;
        link.ApplySettings();
        _links.Add(link);
        _byObject.Add(owner, link);
        return link;
    }

    internal void NoticeRemoved(SceneObject target)
    {
        if (!_byObject.Remove(target, out var link)) return;
        _world.Remove(link.Body);
        var last = _links[^1];
        _links[link.Index] = last;
        last.Index = link.Index;
        _links.RemoveAt(_links.Count - 1);
    }
}
