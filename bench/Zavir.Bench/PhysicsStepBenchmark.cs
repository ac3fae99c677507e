using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Zavir.Engine.Headless;
using Zavir.Engine.Physics;

namespace Zavir.Bench;

/// <summary>
/// One physics step of <see cref="PhysicsStepScene"/>: through the engine layer, through the library alone,
/// and through the library doing the layer's work (the layer's broad phase, and its choice of which bodies
/// to sweep made before each step, which is counted here).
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
    SweptSafety[] _sweeps = [];

    [IterationSetup(Target = nameof(EngineLayer))]
    public void BuildLayerWorld()
    {
        _game?.Dispose();
        _game = PhysicsStepScene.BuildLayer();
    }

    [IterationSetup(Target = nameof(AetherAlone))]
    public void BuildAetherWorld() => _world = PhysicsStepScene.BuildAether();

    [IterationSetup(Target = nameof(AetherDoingTheLayersWork))]
    public void BuildAetherWorldAsTheLayer()
    {
        _world = PhysicsStepScene.BuildAether(new CrowdBroadPhase());
        _sweeps = PhysicsStepScene.SweepsOf(_world);
    }

    [Benchmark(Baseline = true)]
    public void AetherAlone() => _world!.Step(PhysicsWorld.StepSeconds);

    [Benchmark]
    public void AetherDoingTheLayersWork()
    {
        PhysicsStepScene.ChooseSweeps(_world!, _sweeps);
        _world!.Step(PhysicsWorld.StepSeconds);
    }

    [Benchmark]
    public void EngineLayer() => _game!.Runtime.Physics.Advance(PhysicsWorld.StepSeconds);

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();
}
