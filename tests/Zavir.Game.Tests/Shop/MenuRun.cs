/*
 * Wraps a headless game with a fixed seed: the constructor loads the scene, tests advance it with
 * `RunUntil`, then read objects and labels by name.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Storage;
using Zavir.Engine.Ui;

namespace Zavir.Game.Tests.Shop;

/// <summary>The shipped scenes played headless from a scripted pointer, over a memory store.</summary>
sealed class MenuRun : IDisposable
{
    public MenuRun(string scene, IKeyValueStore store, params string[] scriptedEvents)
        : this(scene, store, localClock: null, scriptedEvents)
    {
    }

    public MenuRun(string scene, IKeyValueStore store, Func<DateTime>? localClock, params string[] scriptedEvents)
    {
        Game = HeadlessGame.Create([GameComponents.Assembly], store: store, input: Script(scriptedEvents), seed: 3, localClock: localClock);
        Game.LoadScene(scene);
    }

    static ScriptedInput? Script(string[] events)
    {
        // Without events the game gets no scripted input. Otherwise each string becomes one YAML
        // list item in a uniquely named temporary file, which parallel runs cannot share and which
        // is deleted even when loading throws.
        if (events.Length == 0) return null;
        var path = Path.Combine(Path.GetTempPath(), $"zavir-menu-run-{Guid.NewGuid():N}.yaml");
        File.WriteAllLines(path, events.Select(e => "- " + e));
        try
        {
            return ScriptedInput.Load(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public string ActiveScene => Runtime.Scenes.ActiveName;

    /// <summary>Runs until the given real time of the run.</summary>
    public void RunUntil(double seconds) => Game.RunSeconds(seconds - Runtime.Time.UnscaledNow);

    public SceneObject Object(string name) => Runtime.Objects.Find(name);

    public string Text(string name) => Object(name).Get<Label>().Text;

    public void Dispose() => Game.Dispose();
}
