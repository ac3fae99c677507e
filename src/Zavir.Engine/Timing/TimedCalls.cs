using Zavir.Engine.Core;

namespace Zavir.Engine.Timing;

/// <summary>
/// Timed calls of a component's own method by name, once after a delay or repeatedly. Pending calls sit in
/// a heap ordered by due time, so a frame costs one peek however many are pending; cancelling bumps a
/// generation number and the cancelled entries are dropped as they surface.
/// </summary>
public sealed class TimedCalls
{
    struct Pending
    {
        public double Due;
        public long Order;
        public Component Owner;
        public string Method;
        public Action<Component> Call;
        public float Interval;
        public int Generation;
    }

    readonly Runtime _runtime;
    readonly PriorityQueue<Pending, (double, long)> _queue = new();
    readonly Dictionary<(Component, string), int> _generations = new();
    long _order;

    internal TimedCalls(Runtime runtime) => _runtime = runtime;

    public int PendingCount => _queue.Count;

    public void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var call = owner.Type.Action(methodName);
        if (call == null)
        {
            _runtime.Log.Write($"{owner.GetType().Name} has no method {methodName} to call (on {owner.TryGetOwnerName()})");
            return;
        }
        var pending = new Pending
        {
            Due = _runtime.Time.Now + Math.Max(0f, delay),
            Order = _order++,
            Owner = owner,
            Method = methodName,
            Call = call,
            Interval = interval,
            Generation = GenerationOf(owner, methodName),
        };
        _queue.Enqueue(pending, (pending.Due, pending.Order));
    }

    public void Cancel(Component owner, string methodName)
    {
        var key = (owner, methodName);
        _generations[key] = GenerationOf(owner, methodName) + 1;
    }

    int GenerationOf(Component owner, string methodName) =>
        _generations.TryGetValue((owner, methodName), out var generation) ? generation : 0;

    internal void RunDue()
    {
        var now = _runtime.Time.Now;
        while (_queue.TryPeek(out var pending, out _) && pending.Due <= now)
        {
            _queue.Dequeue();
            if (pending.Owner.Owner.IsDestroyed || pending.Generation != GenerationOf(pending.Owner, pending.Method)) continue;
            if (pending.Interval > 0f)
            {
                // The next repetition is queued before the call, so a cancel inside the call removes it too.
                pending.Due += pending.Interval;
                pending.Order = _order++;
                _queue.Enqueue(pending, (pending.Due, pending.Order));
            }
            if (!pending.Owner.IsLive) continue;
            _runtime.Guard.Run(pending.Owner, pending.Call, pending.Method);
        }
    }

    internal void ForgetRemoved()
    {
        if (_generations.Count == 0) return;
        List<(Component, string)>? gone = null;
        foreach (var key in _generations.Keys)
            if (key.Item1.Owner.IsDestroyed) (gone ??= new()).Add(key);
        if (gone != null) foreach (var key in gone) _generations.Remove(key);
    }

}
