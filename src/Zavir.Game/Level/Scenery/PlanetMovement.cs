using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Drifts a planet along its own x axis at a steady speed per second of game time.</summary>
public sealed class PlanetMovement : Component, IOnFrame
{
    /// <summary>World units per second; the tiny default keeps an unset planet visibly still.</summary>
    public float PlanetSpeed = 1e-19f;
    /// <summary>The object moved; it carries a physics body.</summary>
    public SceneObject? Planet;
    public bool MoveRight;
    public bool MoveLeft;

    public void OnFrame() => SidewaysDrift.Step(Planet, PlanetSpeed, MoveRight, MoveLeft, Time.Delta);
}
