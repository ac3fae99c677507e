using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Physics;

/// <summary>The 2D physics world: fixed steps of <see cref="StepSeconds"/> while <see cref="AutoStepping"/> is on.</summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 1f / 50f;
    public const int MaxStepsPerFrame = 5;

    readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>The global switch for automatic stepping; on at start (the project setting).</summary>
    public bool AutoStepping { get; set; } = true;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal void Advance(float delta)
    {
    }

    internal void NoticeRemoved(SceneObject target)
    {
    }
}
