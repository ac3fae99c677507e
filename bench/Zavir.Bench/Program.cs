using BenchmarkDotNet.Running;
using Zavir.Bench;

if (args is ["wave"]) MeteorWaveRun.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
