namespace Zavir.Engine.Input;

/// <summary>The pointer events a <see cref="PointerEventTrigger"/> can listen for.</summary>
public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    BeginDrag,
    Drag,
    EndDrag,
    Click,
}
