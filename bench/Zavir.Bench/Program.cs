/*
 * A sole "wave" or "layer" picks a run; BenchmarkDotNet takes the rest.
 */
using BenchmarkDotNet.Running;
using Zavir.Bench;

if (args is ["wave"]) MeteorWaveRun.Run();
else if (args is ["layer"]) PhysicsLayerRun.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
