using System.Collections;
using Zavir.Engine.Core;

namespace Zavir.Engine.Timing;

/// <summary>
/// Resumable routines: a component's method returning <see cref="IEnumerator"/>, started by name. The first
/// step runs at once; afterwards each routine is resumed once a frame after the frame step, when its wait
/// (<see cref="WaitSeconds"/> in game time, <see cref="WaitFrames"/>, or null for one frame) is over.
/// A routine ends when its method returns, when it throws, or with its component.
/// </summary>
public sealed class Routines
{
    sealed class Running
    {
        public required Component Owner;
        public required IEnumerator Steps;
        public double ResumeAt;
        public int FramesLeft;
        public bool Ended;
    }

    readonly Runtime _runtime;
    readonly List<Running> _running = new();
    readonly List<Running> _started = new();

    internal Routines(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count + _started.Count;

    /// <summary>Starts the routine method of that name; a name the class lacks is logged and starts nothing.</summary>
    public void Start(Component owner, string methodName)
    {
        var factory = owner.Type.Routine(methodName);
        if (factory == null)
        {
            _runtime.Log.Write($"{owner.GetType().Name} has no routine named {methodName} (on {owner.TryGetOwnerName()})");
            return;
        }
        Start(owner, () => factory(owner), methodName);
    }

    public void Start(Component owner, Func<IEnumerator> method) => Start(owner, method, method.Method.Name);

    void Start(Component owner, Func<IEnumerator> method, string name)
    {
        IEnumerator steps;
        try
        {
            steps = method();
        }
        catch (Exception e)
        {
            _runtime.Guard.Report(e, owner, name);
            return;
        }
        var routine = new Running { Owner = owner, Steps = steps };
        Advance(routine);
        if (!routine.Ended) _started.Add(routine);
    }

    internal void ResumeDue()
    {
        // Routines started during this pass wait for the next frame, as if started after it.
        var now = _runtime.Time.Now;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.Ended) continue;
            if (routine.Owner.Owner.IsDestroyed) { routine.Ended = true; continue; }
            if (!routine.Owner.IsLive) continue;
            if (routine.FramesLeft > 0) { routine.FramesLeft--; if (routine.FramesLeft > 0) continue; }
            if (routine.ResumeAt > now) continue;
            Advance(routine);
        }
        _running.RemoveAll(static routine => routine.Ended);
        if (_started.Count == 0) return;
        _running.AddRange(_started);
        _started.Clear();
    }

    void Advance(Running routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.Guard.Report(e, routine.Owner, "routine step");
            routine.Ended = true;
            return;
        }
        if (!more) { routine.Ended = true; return; }
        switch (routine.Steps.Current)
        {
            case WaitSeconds wait:
                routine.ResumeAt = _runtime.Time.Now + wait.Seconds;
                routine.FramesLeft = 0;
                break;
            case WaitFrames frames:
                routine.ResumeAt = 0;
                routine.FramesLeft = Math.Max(1, frames.Count);
                break;
            default:
                routine.ResumeAt = 0;
                routine.FramesLeft = 1;
                break;
        }
    }

}
