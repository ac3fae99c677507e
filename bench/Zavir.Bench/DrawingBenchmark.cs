using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavir.Engine.Drawing;
using Zavir.Engine.Headless;
using Zavir.Engine.Ui;
using Zavir.Engine.Window;

namespace Zavir.Bench;

/// <summary>
/// One drawn frame of 2,000 sprites and 50 labels: the CPU side of drawing (sorting, culling, batching,
/// text layout) and what it allocates. Needs a display: run it under xvfb-run.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class DrawingBenchmark
{
    HeadlessGame _game = null!;
    DeviceHost _host = null!;
    Renderer _renderer = null!;
    string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("zavir-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "pictures"));
        File.WriteAllText(Path.Combine(_folder, "pictures", "meteor.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"32\"><circle cx=\"16\" cy=\"16\" r=\"14\" fill=\"#a04020\"/></svg>");
        _game = HeadlessGame.Create([typeof(DrawingBenchmark).Assembly], [_folder], includeBuiltInContent: false);
        var runtime = _game.Runtime;
        var camera = runtime.Objects.Create("Main Camera").Add<Camera>();
        camera.IsMain = true;
        var picture = runtime.Content.Picture("pictures/meteor.svg");
        for (var i = 0; i < 2000; i++)
        {
            var meteor = runtime.Objects.Create("Meteor");
            meteor.LocalPosition = new Vector3(i % 50 * 0.35f - 8.5f, i / 50 * 0.25f - 4.8f, 0);
            meteor.RotationZ = i;
            var sprite = meteor.Add<SpriteRenderer>();
            (sprite.Picture, sprite.Size, sprite.Order) = (picture, new Vector2(0.3f), i % 7);
        }
        var canvas = runtime.Objects.Create("Canvas");
        canvas.Add<Canvas>();
        for (var i = 0; i < 50; i++)
        {
            var text = runtime.Objects.Create("Label");
            text.SetParent(canvas);
            var rect = text.Add<UiRect>();
            (rect.Offset, rect.Size) = (new Vector2(i % 5 * 250 - 500, i / 5 * 70 - 315), new Vector2(240, 60));
            var label = text.Add<Label>();
            label.Text = $"<b>Level {i}</b> <color=#ffcc00>{i % 4} stars</color>";
        }
        _host = new DeviceHost();
        _host.RunOneFrame();
        _renderer = new Renderer(runtime, _host.GraphicsDevice);
        _game.Frame();
        for (var i = 0; i < 10; i++) _renderer.Draw();
    }

    [Benchmark]
    public void DrawFrame() => _renderer.Draw();

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        _host.Dispose();
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A bare window that only gives the benchmark a graphics device.</summary>
    sealed class DeviceHost : Microsoft.Xna.Framework.Game
    {
        public DeviceHost() => _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }
}
