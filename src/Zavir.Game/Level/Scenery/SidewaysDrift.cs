using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Physics;

namespace Zavir.Game.Level;

/// <summary>The steady sideways drift along an object's own x axis that floaters and planets share.</summary>
internal static class SidewaysDrift
{
    public static void Step(SceneObject? target, float speed, bool moveRight, bool moveLeft, float frameSeconds)
    {
        // The position is set directly, not through a force or velocity of the body.
        if (moveRight) target!.Get<PhysicsBody>().Owner.Translate(new Vector3(speed * frameSeconds, 0f, 0f), Space.Self);
        if (moveLeft) target!.Get<PhysicsBody>().Owner.Translate(new Vector3(-speed * frameSeconds, 0f, 0f), Space.Self);
    }
}
