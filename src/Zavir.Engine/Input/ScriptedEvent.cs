using System.Numerics;

namespace Zavir.Engine.Input;

/// <summary>
/// One timed event of an input script. <see cref="Point"/> is a move's or a drag's target, in view pixels
/// or, when <see cref="PointIsWorld"/>, in world units seen through the main camera; <see cref="ObjectName"/>
/// is what a drag starts on or a click hits, or the file a screenshot is saved to.
/// </summary>
public readonly record struct ScriptedEvent(
    double At,
    ScriptedEventKind Kind,
    Vector2 Point = default,
    bool PointIsWorld = false,
    string? ObjectName = null,
    float Over = 0f,
    Key Key = default)
{
    public bool ChangesButton => Kind is not (ScriptedEventKind.Move or ScriptedEventKind.Key or ScriptedEventKind.Screenshot);
}
