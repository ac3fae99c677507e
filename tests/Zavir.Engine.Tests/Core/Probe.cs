/*
 * Serves as the test component for the engine's lifecycle, timing and failure tests. Its callbacks
 * write to the runtime's log or raise counters, its public fields switch on special behaviour, and
 * its other methods are targets for timed calls, bindings and routines. Tests match the log texts
 * and exception messages word for word.
 */
using System.Collections;
using Zavir.Engine.Core;
using Zavir.Engine.Timing;

namespace Zavir.Engine.Tests.Core;

/// <summary>A component that records the callbacks it gets in its runtime's log, and counts what it is asked to.</summary>
public sealed class Probe : Component, IOnCreate, IOnStart, IOnFrame, IOnUiPass
{
    public string Label = "";
    public SceneObject? Other;
    public Probe? Partner;
    public MethodBinding? OnTick;
    public int Frames;
    public int UiPasses;
    public int Ticks;
    public bool ThrowInFrame;
    public bool HideWhenCreated;
    public float Wait = 1f;

    public void OnCreate()
    {
        // A dash stands for a missing object, and also for an object without a Probe.
        Runtime.Log.Write($"create {Label} sees {Other?.Name ?? "-"} with {Other?.TryGet<Probe>()?.Label ?? "-"}");
        if (HideWhenCreated) Owner.SetActive(false);
    }

    public void OnStart() => Runtime.Log.Write($"start {Label}");

    public void OnFrame()
    {
        // Counted before the possible throw, so a failing frame still shows up in Frames.
        Frames++;
        // Logged for the first frame only, which keeps the journal short enough to compare as a
        // whole.
        if (Frames == 1) Runtime.Log.Write($"frame {Label}");
        if (ThrowInFrame) throw new InvalidOperationException("boom");
    }

    public void OnUiPass() => UiPasses++;

    public void Tick() => Ticks++;

    public void AddTicks(int count) => Ticks += count;

    public void Say(string text) => Runtime.Log.Write(text);

    public void TickAndFail()
    {
        Ticks++;
        throw new InvalidOperationException("tick failed");
    }

    public IEnumerator Count()
    {
        // Never ends by itself; it runs until its component is gone. Wait is read anew on each
        // round, so a change applies from the next wait.
        while (true)
        {
            yield return new WaitSeconds(Wait);
            Ticks++;
        }
    }

    public IEnumerator FailAfterOneStep()
    {
        Ticks++;
        yield return null;
        throw new InvalidOperationException("routine failed");
    }
}
