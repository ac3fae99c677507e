/*
 * Times Runtime.Frame over a scene in which Reader components look up Counter components by name.
 * Setup fills the runtime and queues the delayed calls; the benchmark then keeps advancing that
 * same runtime.
 */
using BenchmarkDotNet.Attributes;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Bench;

/// <summary>One frame of 1,000 objects whose every-frame component looks an object up by name and reads a field, with 10,000 timed calls pending.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmark
{
    Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Directory.CreateTempSubdirectory("zavir-bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions
        {
            Content = new ContentLibrary([folder]),
            Registry = new ComponentRegistry(typeof(FrameBenchmark).Assembly),
        });
        for (var i = 0; i < 1000; i++)
        {
            // Since 7 and 1000 share no factor, each object is looked up by exactly one reader:
            // Object143 reads Object1, as 1001 % 1000 is 1.
            var target = _runtime.Objects.Create($"Object{i}");
            target.Add<Counter>().Value = i;
            target.Add<Reader>().TargetName = $"Object{(i * 7) % 1000}";
        }
        _runtime.Frame(1 / 60.0);
        var caller = _runtime.Objects.Find("Object0").Get<Counter>();
        // The first call is due after 3600 game seconds, or 216,000 frames, so the calls wait in
        // the queue while frames are timed.
        for (var i = 0; i < 10_000; i++) caller.CallLater(nameof(Counter.Bump), 3600f + i);
        for (var i = 0; i < 100; i++) _runtime.Frame(1 / 60.0);
    }

    [Benchmark]
    public void Frame() => _runtime.Frame(1 / 60.0);

    public sealed class Counter : Component
    {
        public int Value;
        public void Bump() => Value++;
    }

    public sealed class Reader : Component, IOnFrame
    {
        public string TargetName = "";
        public long Sum;
        public void OnFrame() => Sum += Find(TargetName).Get<Counter>().Value;
    }
}
