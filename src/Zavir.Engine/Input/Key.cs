namespace Zavir.Engine.Input;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum Key
{
    Escape,
    F11,
    F12,
    Space,
    R,
    P,
}
