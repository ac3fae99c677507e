/*
 * Works out a sprite's motion from the state's settings and the seconds spent in it alone, so
 * nothing carries over from one frame to the next.
 */
using System.Numerics;
using Zavir.Engine.Drawing;

namespace Zavir.Engine.Animation;

/// <summary>The sprite motion of a state at a time into it.</summary>
internal static class StateMotion
{
    public static SpriteMotion At(AnimatorState state, float seconds, bool effectsOn)
    {
        var motion = SpriteMotion.None;
        // A cycle of zero or less counts as one second, so the division below can't give infinity
        // or NaN.
        var cycle = state.CycleSeconds > 0 ? state.CycleSeconds : 1f;
        var phase = seconds / cycle;
        switch (state.Motion)
        {
            // With effects off no case matches, and the sprite keeps SpriteMotion.None.
            case MotionKind.Shake when effectsOn:
                // Two incommensurate sines: a jitter that never settles into a visible loop.
                motion.Offset = new Vector2(MathF.Sin(seconds * 71f), MathF.Sin(seconds * 53f + 1.3f)) * state.Amount;
                break;
            case MotionKind.Bob:
                motion.Offset = new Vector2(0f, MathF.Sin(phase * MathF.Tau) * state.Amount);
                break;
            case MotionKind.Turn:
                motion.TurnDegrees = seconds * state.Amount % 360f;
                break;
            case MotionKind.Tip:
                motion.TurnDegrees = state.Amount * Math.Clamp(phase, 0f, 1f);
                break;
            case MotionKind.Fade:
                motion.Alpha = 1f - Math.Clamp(phase, 0f, 1f);
                break;
            case MotionKind.Scale:
                // The clamp holds the end size: with Amount 3 and a 2 second cycle, 1 second gives
                // 2, and from 2 seconds on it stays 3.
                motion.Scale = 1f + (state.Amount - 1f) * Math.Clamp(phase, 0f, 1f);
                break;
        }
        return motion;
    }
}
