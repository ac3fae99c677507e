using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Headless;
using Zavir.Engine.Physics;

namespace Zavir.Bench;

/// <summary>
/// One physics step of <see cref="PhysicsStepScene"/>: through the engine layer, through the library alone,
/// and through the library alone with the layer's broad phase (the same library work as the layer's).
/// Every iteration starts from a fresh world and takes its first 100 steps, so all see the same falls and
/// contacts. On a noisy machine the paired run (<c>-- layer</c>, <see cref="PhysicsLayerRun"/>) gives the
/// steadier ratio; this one gives the allocations.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 25)]
[InvocationCount(100)]
public class PhysicsStepBenchmark
{
    HeadlessGame? _game;
    World? _world;

    [IterationSetup(Target = nameof(EngineLayer))]
    public void BuildLayerWorld()
    {
        _game?.Dispose();
        _game = PhysicsStepScene.BuildLayer();
    }

    [IterationSetup(Target = nameof(AetherAlone))]
    public void BuildAetherWorld() => _world = PhysicsStepScene.BuildAether();

    [IterationSetup(Target = nameof(AetherWithCrowdBroadPhase))]
    public void BuildAetherCrowdWorld() => _world = PhysicsStepScene.BuildAether(new CrowdBroadPhase());

    [Benchmark(Baseline = true)]
    public void AetherAlone() => _world!.Step(PhysicsWorld.StepSeconds);

    [Benchmark]
    public void AetherWithCrowdBroadPhase() => _world!.Step(PhysicsWorld.StepSeconds);

    [Benchmark]
    public void EngineLayer() => _game!.Runtime.Physics.Advance(PhysicsWorld.StepSeconds);

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();
}
