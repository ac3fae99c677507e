/*
 * Measures the engine's Renderer against a hand-written SpriteBatch pass over a matching picture.
 * Setup builds the scene in a HeadlessGame, opens a window for its graphics device, creates the
 * Renderer on both, then prepares the baseline's textures, fonts and positions. Both benchmarks
 * draw from that shared state and neither advances the scene, so each call repeats one picture.
 * The two layouts are computed separately, so a change to one has to be made in the other too.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Drawing;
using Zavir.Engine.Headless;
using Zavir.Engine.Ui;
using Zavir.Engine.Window;

using Color = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Zavir.Bench;

/// <summary>
/// One drawn frame of 2,000 sprites and 50 labels: the CPU side of drawing (sorting, culling, batching,
/// text layout) and what it allocates, against the floor of the same picture drawn straight through one
/// sprite batch (the same texture, places, turns and text runs, nothing looked up or sorted).
/// Needs a display: run it under xvfb-run.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DrawingBenchmark
{
    HeadlessGame _game = null!;
    DeviceHost _host = null!;
    Renderer _renderer = null!;
    FontLibrary _fonts = null!;
    string _folder = "";
    SpriteBatch _bare = null!;
    Texture2D _texture = null!;
    Texture2D _white = null!;
    FontSystem _regular = null!;
    FontSystem _bold = null!;
    readonly (XnaVector2 Place, float Turn)[] _places = new (XnaVector2, float)[2000];
    readonly (XnaVector2 Place, string Title, string Stars)[] _labels = new (XnaVector2, string, string)[50];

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
            // Integer division makes a grid of 50 columns and 40 rows: i = 123 is column 23, row
            // 2, at (-0.45, -4.3).
            meteor.LocalPosition = new Vector3(i % 50 * 0.35f - 8.5f, i / 50 * 0.25f - 4.8f, 0);
            meteor.RotationZ = i;
            // Order cycles through 0 to 6, so neighbours in creation order differ in draw order
            // and the renderer has real sorting to do.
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
        // The graphics device exists only once the window has been initialised, which this frame
        // does; the Renderer below needs it.
        _host.RunOneFrame();
        _fonts = FontLibrary.Open();
        _renderer = new Renderer(runtime, _host.GraphicsDevice, _fonts);
        // One frame runs the new scene before it is first drawn; no later code here advances it.
        _game.Frame();
        // Early draws carry one-off work such as filling caches, so they are spent here and not in
        // the measurement.
        for (var i = 0; i < 10; i++) _renderer.Draw();
        SetUpBareBatch();
    }

    void SetUpBareBatch()
    {
        var device = _host.GraphicsDevice;
        _bare = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        _texture = new Texture2D(device, 32, 32);
        // The same colour as the SVG's #a04020, but filling the whole 32 by 32 square, where the
        // SVG has a circle.
        _texture.SetData(Enumerable.Repeat(new Color(160, 64, 32), 32 * 32).ToArray());
        // Takes the view as 10 units high on 720 pixels, so 72 pixels a unit.
        var pixelsPerUnit = 720f / 10f;
        // World places become pixels from the window's centre (640, 360), with y negated because
        // screen y grows downwards. Sprite 0 at (-8.5, -4.8) lands at (28, 705.6). Turns go from
        // degrees to the radians SpriteBatch takes.
        for (var i = 0; i < _places.Length; i++)
            _places[i] = (new XnaVector2(640 + (i % 50 * 0.35f - 8.5f) * pixelsPerUnit, 360 - (i / 50 * 0.25f - 4.8f) * pixelsPerUnit), i * MathF.PI / 180f);
        // The same flip for labels, already in pixels: label 0 starts at (50, 660). The space
        // ending the title separates it from the stars, which are drawn as a second run.
        for (var i = 0; i < _labels.Length; i++)
            _labels[i] = (new XnaVector2(640 + i % 5 * 250 - 500 - 90, 360 - (i / 5 * 70 - 315) - 15), $"Level {i} ", $"{i % 4} stars");
        _regular = LoadFont("");
        _bold = LoadFont("bold");
        for (var i = 0; i < 10; i++) DrawBare();
    }

    static FontSystem LoadFont(string style)
    {
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(SystemFonts.Find(style)!));
        return system;
    }

    [Benchmark(Baseline = true)]
    public void DrawBare()
    {
        _host.GraphicsDevice.Clear(Color.Black);
        // Deferred keeps submission order, so the background must come first and nothing is
        // sorted.
        _bare.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // The camera's background, as the engine fills it.
        _bare.Draw(_white, new Microsoft.Xna.Framework.Rectangle(0, 0, 1280, 720), new Color(135, 199, 242));
        // Half of the 32 pixel texture, so each place is the sprite's centre and the turn goes
        // around it.
        var origin = new XnaVector2(16, 16);
        // Brings 32 texture pixels to 0.3 units, which is 21.6 pixels on screen, a factor of
        // 0.675.
        var scale = new XnaVector2(0.3f * 72f / 32f);
        foreach (var (place, turn) in _places) _bare.Draw(_texture, place, null, Color.White, turn, origin, scale, SpriteEffects.None, 0f);
        var bold = _bold.GetFont(28);
        var regular = _regular.GetFont(28);
        foreach (var (place, title, stars) in _labels)
        {
            _bare.DrawString(bold, title, place, Color.White);
            // The stars start where the bold title ends, so the title is measured with the bold
            // font.
            _bare.DrawString(regular, stars, place + new XnaVector2(bold.MeasureString(title).X, 0), Color.Gold);
        }
        _bare.End();
    }

    [Benchmark]
    public void DrawFrame() => _renderer.Draw();

    [GlobalCleanup]
    public void Cleanup()
    {
        // Users go before what they were built on: the renderer before its fonts and the window
        // that owns the device, and the game before the folder it was given.
        _bare.Dispose();
        _texture.Dispose();
        _white.Dispose();
        _regular.Dispose();
        _bold.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        _host.Dispose();
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A bare window that only gives the benchmark a graphics device.</summary>
    sealed class DeviceHost : Microsoft.Xna.Framework.Game
    {
        /// <summary>
        /// The manager can be discarded because its constructor registers it with the game. The
        /// size matches the 1280 by 720 that the baseline's positions assume.
        /// </summary>
        public DeviceHost() => _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }
}
