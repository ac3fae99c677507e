using Zavir.Engine.Core;

namespace Zavir.Engine.Input;

/// <summary>
/// Passes pointer events of its object (a UI control, or a 2D collider seen through a camera) to the
/// listeners of the matching entries. Drag events come in every frame in which the pointer moved while
/// the object is pressed. A bound method may take no argument or the <see cref="PointerEventData"/>.
/// </summary>
public sealed class PointerEventTrigger : Component
{
    public List<PointerTriggerEntry> Entries = new();

    /// <summary>Listens for <paramref name="kind"/> in code: a new entry, or the first existing one of that kind.</summary>
    public void Listen(PointerEventKind kind, Action<PointerEventData> listener)
    {
        foreach (var entry in Entries)
        {
            if (entry.Kind != kind) continue;
            entry.Listeners.Add(listener);
            return;
        }
        var added = new PointerTriggerEntry { Kind = kind };
        added.Listeners.Add(listener);
        Entries.Add(added);
    }

    internal void Fire(PointerEventKind kind, PointerEventData data)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.Kind != kind) continue;
            for (var j = 0; j < entry.Listeners.Count; j++)
            {
                try
                {
                    entry.Listeners[j](data);
                }
                catch (Exception e)
                {
                    Runtime.Guard.Report(e, this, kind.ToString());
                }
            }
            for (var j = 0; j < entry.Bindings.Count; j++) entry.Bindings[j].Invoke(data);
        }
    }
}
