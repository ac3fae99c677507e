using Zavir.Engine.Core;

namespace Zavir.Engine.Scenes;

/// <summary>
/// Which scene is active, and loading another: by name or by build index, taking effect when the current
/// frame ends and replacing every object but the kept-alive ones. A scene that cannot be loaded is
/// reported in the log and the current scene goes on.
/// </summary>
public sealed class SceneDirector
{
    readonly Runtime _runtime;
    readonly List<string> _loaded = new();
    string? _pending;

    internal SceneDirector(Runtime runtime) => _runtime = runtime;

    public string ActiveName { get; private set; } = "";

    /// <summary>The active scene's place in the build order, or −1 for a scene outside it.</summary>
    public int ActiveBuildIndex => _runtime.Content.BuildIndexOf(ActiveName);

    public IReadOnlyList<string> BuildOrder => _runtime.Content.BuildOrder;

    /// <summary>Every scene loaded in this run, in order.</summary>
    public IReadOnlyList<string> LoadedInOrder => _loaded;

    public bool Exists(string name) => _runtime.Content.SceneFiles.ContainsKey(name);

    public void Load(string name)
    {
        if (!Exists(name))
        {
            _runtime.Log.Write($"Scene \"{name}\" cannot be loaded: there is no such scene");
            return;
        }
        _pending = name;
    }

    public void Load(int buildIndex)
    {
        var order = _runtime.Content.BuildOrder;
        if (buildIndex < 0 || buildIndex >= order.Count)
        {
            _runtime.Log.Write($"Scene {buildIndex} cannot be loaded: the build order has scenes 0 to {order.Count - 1}");
            return;
        }
        Load(order[buildIndex]);
    }

    /// <summary>Loads a scene at once, as the first scene of a run; throws <see cref="SceneFileException"/> for a broken one.</summary>
    public void LoadFirst(string name)
    {
        if (!_runtime.Content.SceneFiles.TryGetValue(name, out var path))
            throw new ArgumentException($"There is no scene named \"{name}\". Known scenes: {string.Join(", ", _runtime.Content.SceneFiles.Keys.Order())}");
        var roots = new SceneBuilder(_runtime).BuildScene(name, path);
        Replace(name, roots);
    }

    /// <summary>Builds a scene's objects without loading them, to check the file.</summary>
    public void Check(string name)
    {
        var roots = new SceneBuilder(_runtime).BuildScene(name, _runtime.Content.SceneFiles[name]);
        roots.Clear();
    }

    /// <summary>Builds a prefab's template without loading it, to check the file.</summary>
    public SceneObject CheckPrefab(string name) => new SceneBuilder(_runtime).Template(name, null, null);

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        List<SceneObject> roots;
        try
        {
            roots = new SceneBuilder(_runtime).BuildScene(name, _runtime.Content.SceneFiles[name]);
        }
        catch (SceneFileException e)
        {
            _runtime.Log.Write($"Scene \"{name}\" cannot be loaded: {e.Message}");
            return;
        }
        Replace(name, roots);
    }

    void Replace(string name, List<SceneObject> roots)
    {
        _runtime.Objects.DestroyAllButKeptAlive();
        _runtime.TimedCalls.ForgetRemoved();
        ActiveName = name;
        _loaded.Add(name);
        _runtime.Log.Write($"Scene \"{name}\" loaded");
        foreach (var root in roots) _runtime.Objects.Register(root);
    }
}
