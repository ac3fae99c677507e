namespace Zavir.Engine.Animation;

/// <summary>How an animator state moves its sprite while it lasts.</summary>
public enum MotionKind
{
    /// <summary>Only the state's pictures, shown one after another.</summary>
    PictureSwap,
    /// <summary>Jitters sideways and up and down by <see cref="AnimatorState.Amount"/> world units.</summary>
    Shake,
    /// <summary>Rises and falls smoothly by <see cref="AnimatorState.Amount"/> world units.</summary>
    Bob,
    /// <summary>Turns at <see cref="AnimatorState.Amount"/> degrees a second.</summary>
    Turn,
    /// <summary>Fades from full to clear over one cycle.</summary>
    Fade,
    /// <summary>Tips over by <see cref="AnimatorState.Amount"/> degrees during one cycle and stays so (a fall).</summary>
    Tip,
    /// <summary>Grows from 1 to <see cref="AnimatorState.Amount"/> over one cycle and stays.</summary>
    Scale,
}
