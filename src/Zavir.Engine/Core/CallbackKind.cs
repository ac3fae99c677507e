namespace Zavir.Engine.Core;

/// <summary>The component callbacks, named as the log names them.</summary>
public enum CallbackKind
{
    Create,
    Start,
    Frame,
    UiPass,
    PointerPressed,
    PointerHeld,
    PointerReleased,
}
