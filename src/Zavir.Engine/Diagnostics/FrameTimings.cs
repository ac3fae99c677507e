using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Zavir.Engine.Diagnostics;

/// <summary>
/// The wall time and the managed bytes of each frame's work in a run, the first second left out as warm-up
/// (the first frames compile the code they run): what a level's worst frame costs, seen from the report.
/// </summary>
public sealed class FrameTimings
{
    public const double WarmUpSeconds = 1.0;

    readonly List<double> _milliseconds = new();
    long _bytes;
    long _startTicks;
    long _startBytes;

    public int Count => _milliseconds.Count;

    internal void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    /// <param name="secondsBefore">the run's unscaled time when the frame began</param>
    internal void End(double secondsBefore)
    {
        var elapsed = Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (secondsBefore < WarmUpSeconds) return;
        _milliseconds.Add(elapsed);
        _bytes += bytes;
    }

    /// <summary><c>{"median", "p99", "max"}</c> in milliseconds; null before any frame past the warm-up.</summary>
    public JsonObject? MillisecondsJson()
    {
        if (_milliseconds.Count == 0) return null;
        var sorted = _milliseconds.Order().ToArray();
        double At(double share) => Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))], 3);
        return new JsonObject { ["median"] = At(0.5), ["p99"] = At(0.99), ["max"] = Math.Round(sorted[^1], 3) };
    }

    /// <summary>The mean managed allocation a frame past the warm-up, in bytes.</summary>
    public double? BytesPerFrame => _milliseconds.Count == 0 ? null : Math.Round((double)_bytes / _milliseconds.Count, 1);
}
