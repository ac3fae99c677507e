using System.Diagnostics;
using System.Globalization;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Headless;
using Zavir.Engine.Physics;

namespace Zavir.Bench;

/// <summary>
/// The engine layer's physics step against the library's alone, paired so that a noisy machine cannot tip
/// the ratio: every round builds fresh worlds of <see cref="PhysicsStepScene"/> and takes their first 100
/// steps side by side, one step of each in turn (the order turning each step), and the figure is the median
/// of the rounds' ratios. The layer is set against the library doing the same work (the layer's broad phase,
/// and the layer's choice of which bodies to sweep made outside the timing), so that ratio is the layer's own
/// cost; the library left to its defaults is shown beside it.
/// <c>dotnet run -c Release --project bench/Zavir.Bench -- layer</c>
/// </summary>
internal static class PhysicsLayerRun
{
    const int Rounds = 40;
    const int WarmUpRounds = 5;
    const int Steps = 100;

    public static void Run()
    {
        var layer = new List<double>();
        var same = new List<double>();
        var own = new List<double>();
        long layerBytes = 0, sameBytes = 0, ownBytes = 0;
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            using var game = PhysicsStepScene.BuildLayer();
            var sameWorld = PhysicsStepScene.BuildAether(new CrowdBroadPhase());
            var sweeps = PhysicsStepScene.SweepsOf(sameWorld);
            var ownWorld = PhysicsStepScene.BuildAether();
            var physics = game.Runtime.Physics;
            var times = new long[3];
            var bytes = new long[3];
            for (var step = 0; step < Steps; step++)
            {
                PhysicsStepScene.ChooseSweeps(sameWorld, sweeps);
                for (var turn = 0; turn < 3; turn++)
                {
                    var which = (turn + step) % 3;
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    switch (which)
                    {
                        case 0: physics.Advance(PhysicsWorld.StepSeconds); break;
                        case 1: sameWorld.Step(PhysicsWorld.StepSeconds); break;
                        default: ownWorld.Step(PhysicsWorld.StepSeconds); break;
                    }
                    times[which] += Stopwatch.GetTimestamp() - start;
                    bytes[which] += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
            if (round < WarmUpRounds) continue;
            if (round == WarmUpRounds) Console.WriteLine($"the layer's bodies end where the library's doing the same work do: {SameEnd(game, sameWorld)}");
            layer.Add(times[0]);
            same.Add(times[1]);
            own.Add(times[2]);
            layerBytes += bytes[0];
            sameBytes += bytes[1];
            ownBytes += bytes[2];
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Rounds} rounds of {Steps} steps, 500 circles over 20 planks, the three worlds' steps interleaved"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"a step: layer {StepMs(layer):0.000} ms, library doing the same work {StepMs(same):0.000} ms, library alone {StepMs(own):0.000} ms (medians)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"layer / library doing the same work (the layer's own cost): {Ratios(layer, same)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"layer / library alone: {Ratios(layer, own)}"));
        var perStep = (double)(Rounds * Steps);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated a step: layer {layerBytes / perStep:0} B, library doing the same work {sameBytes / perStep:0} B, library alone {ownBytes / perStep:0} B"));
    }

    static bool SameEnd(HeadlessGame game, World world)
    {
        static List<Body> Moving(World world) => world.BodyList.Where(body => body.BodyType == BodyType.Dynamic).ToList();
        var layer = Moving(game.Runtime.Physics.World);
        var alone = Moving(world);
        return layer.Count == alone.Count && layer.Zip(alone).All(pair => pair.First.Position == pair.Second.Position);
    }

    static double StepMs(List<double> roundTicks) => Median(roundTicks) / Steps * 1000.0 / Stopwatch.Frequency;

    static string Ratios(List<double> over, List<double> under)
    {
        var ratios = over.Select((ticks, i) => ticks / under[i]).ToList();
        ratios.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"median {Median(ratios):0.00}x, middle half {ratios[ratios.Count / 4]:0.00}x to {ratios[ratios.Count * 3 / 4]:0.00}x");
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
