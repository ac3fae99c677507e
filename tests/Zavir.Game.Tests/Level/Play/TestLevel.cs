using Zavir.Engine.Core;
using Zavir.Engine.Headless;

namespace Zavir.Game.Tests.Level.Play;

/// <summary>A small level scene of this folder's content, run headless at 60 frames a second.</summary>
internal sealed class TestLevel : IDisposable
{
    public const string Chapter1 = "ClockLevel";
    public const string Chapter2 = "ClockLevelC2";

    TestLevel(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;

    /// <summary>The scene's objects exist, their components are created and started by the first frame.</summary>
    public static TestLevel Load(string scene)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Level", "Play", "content");
        var game = HeadlessGame.Create([GameComponents.Assembly], [folder], includeBuiltInContent: false);
        game.LoadScene(scene);
        // The spawners' template is set here, not in the scene file: the engine's scene builder cannot yet
        // resolve a "prefab:" reference among a scene's object references.
        var meteor = game.Runtime.Scenes.CheckPrefab("meteor");
        foreach (var spawner in game.Runtime.Objects.All)
            if (spawner.TryGet<Zavir.Game.Level.Spawn>() is { } spawn) spawn.spawnee = meteor;
        return new TestLevel(game);
    }

    public T Get<T>(string objectName) where T : class => Runtime.Objects.Find(objectName).Get<T>();

    public Zavir.Game.Level.TimerStart Clock => Get<Zavir.Game.Level.TimerStart>("Map");
    public Zavir.Game.Level.TimerStart2 Clock2 => Get<Zavir.Game.Level.TimerStart2>("Map");

    public void RunUntil(Func<bool> condition, double maxSeconds = 30) =>
        Assert.True(Game.RunUntil(condition, maxSeconds), "the awaited state never came");

    /// <summary>One frame in which no game time passes, so that a value set on the clock is read as it stands.</summary>
    public void StillFrame()
    {
        var frame = Game.FrameSeconds;
        Game.FrameSeconds = 0;
        Game.Frame();
        Game.FrameSeconds = frame;
    }

    public int ErrorLines(string containing) =>
        Runtime.Log.Entries().Where(entry => entry.Text.Contains(containing, StringComparison.Ordinal)).Sum(entry => entry.Count);

    public void Dispose() => Game.Dispose();
}
