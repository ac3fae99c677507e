namespace Zavir.Engine.Animation;

/// <summary>Leaves the state for <see cref="To"/> as soon as the bool <see cref="Parameter"/> equals <see cref="Value"/>.</summary>
public sealed class AnimatorTransition
{
    public string To = "";
    public string Parameter = "";
    public bool Value = true;
}
