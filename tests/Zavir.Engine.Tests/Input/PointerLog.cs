/*
 * Gives its object a pointer trigger on creation and logs two sources in one list: the component
 * callbacks in lower case and the trigger's events under their enum names.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Engine.Tests.Input;

/// <summary>Writes every pointer callback and trigger event its object gets into one list, in order.</summary>
public sealed class PointerLog : Component, IOnPointer, IOnCreate
{
    public readonly List<string> Calls = new();
    public readonly List<PointerEventData> Drags = new();

    public void OnCreate()
    {
        var trigger = Owner.Add<PointerEventTrigger>();
        foreach (var kind in Enum.GetValues<PointerEventKind>())
            trigger.Listen(kind, data =>
            {
                Calls.Add(kind.ToString());
                // Position and Delta are copied so that the entry keeps this drag's values
                // whatever happens to the data afterwards.
                if (kind == PointerEventKind.Drag) Drags.Add(new PointerEventData { Position = data.Position, Delta = data.Delta });
            });
    }

    public void OnPointerPressed() => Calls.Add("pressed");
    public void OnPointerHeld() => Calls.Add("held");
    public void OnPointerReleased() => Calls.Add("released");
}
