/*
 * Runs the built-in screens without a window for the screen tests, feeding them scripted input and
 * a store that a test can fill beforehand. The constructor writes the events to a file, loads them
 * as input, creates the game and opens the scene, so a test only has to advance Game and look at
 * the result. Dispose must run to remove the file.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Storage;

namespace Zavir.Game.Tests.Menus.Screens;

/// <summary>
/// A headless game over the built-in screens, with stand-ins for the levels they open, played from a
/// scripted input written to a temporary file.
/// </summary>
sealed class ScreenGame : IDisposable
{
    static readonly string StandInLevels = Path.Combine(AppContext.BaseDirectory, "Menus", "Screens", "content");

    /// <summary>
    /// Stays null when no events are given, and then Dispose has no file to delete.
    /// </summary>
    readonly string? _scriptPath;

    public ScreenGame(string scene, IKeyValueStore? store = null, params string[] scriptedEvents)
    {
        ScriptedInput? input = null;
        if (scriptedEvents.Length > 0)
        {
            // The GUID gives each game its own file, so tests running side by side do not
            // overwrite each other's script.
            _scriptPath = Path.Combine(Path.GetTempPath(), $"zavir-screens-{Guid.NewGuid():N}.yaml");
            // Each event becomes one item of a YAML list.
            File.WriteAllLines(_scriptPath, scriptedEvents.Select(e => "- " + e));
            input = ScriptedInput.Load(_scriptPath);
        }
        Store = store ?? KeyValueStore.InMemory();
        Game = HeadlessGame.Create([GameComponents.Assembly], [StandInLevels], store: Store, input: input);
        Game.LoadScene(scene);
    }

    public HeadlessGame Game { get; }
    public IKeyValueStore Store { get; }
    public Runtime Runtime => Game.Runtime;
    public string ActiveScene => Runtime.Scenes.ActiveName;

    public static IKeyValueStore StoreWith(params (string Key, int Value)[] values)
    {
        var store = KeyValueStore.InMemory();
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }

    /// <summary>
    /// Finds the first part of the path by name in the whole runtime and each further part among
    /// the children of the one before, as in "Level 5/Lock". Returns null when a part is missing or
    /// the object found is destroyed.
    /// </summary>
    public SceneObject? Live(string path)
    {
        var parts = path.Split('/');
        var found = Runtime.Objects.TryFind(parts[0]);
        for (var i = 1; i < parts.Length && found != null; i++) found = found.FindChild(parts[i]);
        return found is { IsDestroyed: false } ? found : null;
    }

    public int CountOf(string lineStart) =>
        Runtime.Log.Entries().Count(entry => entry.Text.StartsWith(lineStart, StringComparison.Ordinal));

    public void Dispose()
    {
        Game.Dispose();
        if (_scriptPath != null) File.Delete(_scriptPath);
    }
}
