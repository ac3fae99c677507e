using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>
/// Passes pointer events of its object (a UI control, or a 2D collider seen through a camera) to the
/// listeners of the matching entries. Drag events come in every frame in which the pointer moved while
/// the object is pressed.
/// </summary>
public sealed class PointerEventTrigger : Component
{
    public List<PointerTriggerEntry> Entries = new();
}
