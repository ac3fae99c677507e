using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Headless;
using Zavir.Engine.Storage;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

/// <summary>
/// A level built in code: "Map" with a chapter clock, "Timer_Canvas" with the alarm, the hero with
/// <see cref="ForTesting"/>, a main camera and a second camera that draws after it. The clock and the
/// alarm are switched off so that each test sets their fields itself.
/// </summary>
sealed class LevelFixture : IDisposable
{
    public static readonly Vector3 MainCameraAt = new(0f, 0f, -10f);
    public static readonly Vector3 OtherCameraAt = new(100f, 0f, -10f);

    LevelFixture(int chapter, IKeyValueStore? store)
    {
        Game = HeadlessGame.Create([GameComponents.Assembly], store: store, seed: 7, includeBuiltInContent: false);
        var map = Runtime.Objects.Create("Map");
        if (chapter == 1) Clock = Disabled(map.Add<TimerStart>());
        else Clock2 = Disabled(map.Add<TimerStart2>());
        Alarm = Disabled(Runtime.Objects.Create("Timer_Canvas").Add<Alarm>());
        Hero = Runtime.Objects.Create("zavir_basic").Add<ForTesting>();
        MainCamera = AddCamera("Main Camera", MainCameraAt, order: 0, isMain: true);
        OtherCamera = AddCamera("Camera B", OtherCameraAt, order: 1, isMain: false);
    }

    public static LevelFixture Chapter1(IKeyValueStore? store = null) => new(1, store);
    public static LevelFixture Chapter2(IKeyValueStore? store = null) => new(2, store);

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public TimerStart? Clock { get; }
    public TimerStart2? Clock2 { get; }
    public Alarm Alarm { get; }
    public ForTesting Hero { get; }
    public Camera MainCamera { get; }
    public Camera OtherCamera { get; }

    public SceneObject Object(string name, Vector3 position = default)
    {
        var created = Runtime.Objects.Create(name);
        created.Position = position;
        return created;
    }

    /// <summary>Runs a frame so that everything added so far is created and started.</summary>
    public void Settle() => Game.Frame();

    public bool Exists(string name) => Runtime.Objects.TryFind(name) != null;

    /// <summary>The pointer at <paramref name="position"/> (view pixels), with the primary button down or up.</summary>
    public void Pointer(Vector2 position, bool down) => Runtime.Input.Set(position, down, []);

    public int ErrorLinesFrom(string className) =>
        Runtime.Log.Entries().Count(entry => entry.Text.Contains($"(in {className}.", StringComparison.Ordinal));

    Camera AddCamera(string name, Vector3 position, int order, bool isMain)
    {
        var camera = Object(name, position).Add<Camera>();
        camera.Order = order;
        camera.IsMain = isMain;
        return camera;
    }

    static T Disabled<T>(T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }

    public void Dispose() => Game.Dispose();
}
