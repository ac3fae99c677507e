using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Physics;

namespace Zavir.Game.Level;

/// <summary>The push step of both chapters' side pushers: a meteor driven at a fixed speed along a slant for a while.</summary>
internal static class SidePush
{
    public static void Step(
        Component pusher, ClockReading clock, SceneObject? meteor, float meteorSpeed, bool changeLeft, int delaySiAici,
        ref float movingTime, ref float stopForceTime, ref bool alreadyIncreasedTime)
    {
        if (clock.start_pressed2 && !alreadyIncreasedTime)
        {
            // From an early start the push lasts delaySiAici + 1 more seconds, whatever had passed before.
            stopForceTime = clock.GlobalTimer + 1 - clock.seconds + delaySiAici;
            movingTime = clock.GlobalTimer - clock.seconds;
            alreadyIncreasedTime = true;
        }
        if (movingTime >= stopForceTime) return;
        meteor!.Get<PhysicsBody>().Velocity = Velocity(meteorSpeed, changeLeft);
        movingTime += pusher.Time.Delta;
    }

    /// <summary>Down and to the right at 45 degrees, or down and to the left at a slope of 3 to the speed; always at the speed itself.</summary>
    public static Vector2 Velocity(float meteorSpeed, bool changeLeft)
    {
        var direction = changeLeft ? new Vector2(-meteorSpeed, -3f) : new Vector2(meteorSpeed, -meteorSpeed);
        var unit = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        return unit * meteorSpeed;
    }
}
