/*
 * Selects how a body is simulated; BodyLink.ApplySettings translates it to the library's BodyType,
 * with unlisted values becoming static.
 */
namespace Zavir.Engine.Physics;

public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
