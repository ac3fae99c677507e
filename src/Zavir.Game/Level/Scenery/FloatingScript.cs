using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Drifts a floating platform along its own x axis at a steady speed per second of game time.</summary>
public sealed class FloatingScript : Component, IOnFrame
{
    /// <summary>World units per second; the tiny default keeps an unset floater visibly still.</summary>
    public float FloaterSpeed = 1e-19f;
    /// <summary>The object moved; it carries a physics body.</summary>
    public SceneObject? Floater;
    public bool MoveRight;
    public bool MoveLeft;

    public void OnFrame() => SidewaysDrift.Step(Floater, FloaterSpeed, MoveRight, MoveLeft, Time.Delta);
}
