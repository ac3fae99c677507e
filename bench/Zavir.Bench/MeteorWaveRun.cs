using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zavir.Engine.Headless;
using Zavir.Game;
using Zavir.Game.Level;

namespace Zavir.Bench;

/// <summary>
/// Level2 with its solution's planks in place and a wave of 1,000 meteors poured over it (each one staying for the run): the wall time of
/// every frame and of its physics step, and the bytes allocated a frame, over ten game seconds. A sequence
/// of frames whose worst one matters, so it is measured as a run rather than as a repeated single frame.
/// <c>dotnet run -c Release --project bench/Zavir.Bench -- wave</c>
/// </summary>
internal static class MeteorWaveRun
{
    const int Meteors = 1000;
    const double Seconds = 10;
    const int WarmUpFrames = 60;

    public static void Run()
    {
        using var game = HeadlessGame.Create([GameComponents.Assembly], seed: 1);
        game.LoadScene("Level2");
        game.RunFrames(2);

        var runtime = game.Runtime;
        var template = runtime.Objects.Find("Spawner").Get<Spawn>().spawnee!;
        // All thousand stay for the whole run: the worst frames come when most of them rest on the scenery.
        template.Get<DestroyMeteor>().lifetime = 60;
        runtime.Objects.Find("Start_Incoming").Get<Start_incoming>().Start_incoming_button();
        var random = new Random(1);
        for (var i = 0; i < Meteors; i++)
        {
            var place = new Vector3(-9f + 18f * (float)random.NextDouble(), 6f + 24f * (float)random.NextDouble(), 0f);
            runtime.Objects.Clone(template, place, Quaternion.Identity);
        }

        var frames = (int)(Seconds / game.FrameSeconds);
        var frameMs = new List<double>(frames);
        var physicsMs = new List<double>(frames);
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Frame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < WarmUpFrames) continue;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frameMs.Add(elapsed);
            physicsMs.Add(runtime.Physics.LastAdvanceSeconds * 1000);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Meteors} meteors over Level2, {frameMs.Count} frames after warm-up; bodies at the end {runtime.Physics.BodyCount}, their hash {BodiesHash.Of(runtime)}"));
        Print("frame", frameMs);
        Print("physics step", physicsMs);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated: {bytes / frameMs.Count / 1024.0:0.0} KB a frame; gen0 collections {GC.CollectionCount(0)}, gen2 {GC.CollectionCount(2)}"));
    }

    static void Print(string what, List<double> values)
    {
        values.Sort();
        double At(double q) => values[Math.Min(values.Count - 1, (int)(q * values.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: p50 {At(0.5):0.00} ms, p99 {At(0.99):0.00} ms, max {values[^1]:0.00} ms"));
    }
}
