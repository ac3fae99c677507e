using System.Collections;
using Zavir.Engine.Core;
using Zavir.Engine.Timing;

namespace Zavir.Engine.Tests.Core;

/// <summary>A component that records every callback it gets into a shared journal.</summary>
public sealed class Probe : Component, IOnCreate, IOnStart, IOnFrame, IOnUiPass
{
    public static readonly List<string> Journal = new();
    public string Label = "";
    public SceneObject? Other;
    public int Frames;
    public int Ticks;
    public bool ThrowInFrame;
    public float WaitSeconds = 1f;

    public void OnCreate()
    {
        lock (Journal) Journal.Add($"create {Label} sees {Other?.Name ?? "-"} with {Other?.TryGet<Probe>()?.Label ?? "-"}");
    }

    public void OnStart()
    {
        lock (Journal) Journal.Add($"start {Label}");
    }

    public void OnFrame()
    {
        Frames++;
        if (ThrowInFrame) throw new InvalidOperationException("boom");
    }

    public void OnUiPass() { }

    public void Tick() => Ticks++;

    public IEnumerator Count()
    {
        while (true)
        {
            yield return new WaitSeconds(WaitSeconds);
            Ticks++;
        }
    }
}
