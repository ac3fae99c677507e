using Zavir.Engine.Content;

namespace Zavir.Engine.Animation;

/// <summary>
/// One state of an animator, written in the scene file: the pictures it shows (one after another,
/// <see cref="FrameSeconds"/> each), a motion, and the transitions tested every frame.
/// </summary>
public sealed class AnimatorState
{
    public string Name = "";
    public List<Picture> Pictures = new();
    public float FrameSeconds = 0.1f;
    /// <summary>Whether the pictures start over after the last; otherwise the last one stays.</summary>
    public bool Loop = true;
    public MotionKind Motion = MotionKind.PictureSwap;
    /// <summary>The motion's size: world units for shake and bob, degrees a second for turn, the end scale for scale.</summary>
    public float Amount = 0.1f;
    /// <summary>Seconds of one motion cycle (a bob up and down, a fade, a growth).</summary>
    public float CycleSeconds = 1f;
    public List<AnimatorTransition> Transitions = new();
}
