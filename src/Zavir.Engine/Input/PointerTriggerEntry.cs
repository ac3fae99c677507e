using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>One entry of a <see cref="PointerEventTrigger"/>: an event kind and who hears it.</summary>
public sealed class PointerTriggerEntry
{
    public PointerEventKind Kind;

    /// <summary>Methods bound in the scene file.</summary>
    public List<MethodBinding> Bindings = new();

    /// <summary>Listeners added by code.</summary>
    public readonly List<Action<PointerEventData>> Listeners = new();
}
