using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Storage;

namespace Zavir.Game.Tests.Progress;

/// <summary>
/// A headless game whose objects are made in code, over the given store or a real store file in a
/// temporary folder of its own.
/// </summary>
internal sealed class ProgressGame : IDisposable
{
    readonly string? _storeFolder;

    public ProgressGame(IKeyValueStore? store = null, IEnumerable<string>? content = null, Func<DateTime>? localClock = null)
    {
        if (store == null) _storeFolder = Directory.CreateTempSubdirectory("zavir-progress-").FullName;
        Store = store ?? KeyValueStore.Open(_storeFolder!, new Zavir.Engine.Diagnostics.DebugLog());
        Game = HeadlessGame.Create([GameComponents.Assembly], content, store: Store, seed: 7, includeBuiltInContent: false, localClock: localClock);
    }

    public HeadlessGame Game { get; }
    public IKeyValueStore Store { get; }
    public Runtime Runtime => Game.Runtime;

    public ProgressGame With(string key, int value)
    {
        Store.SetInt(key, value);
        return this;
    }

    /// <summary>The named object, made when it does not exist yet.</summary>
    public SceneObject Object(string name) => Runtime.Objects.TryFind(name) ?? Runtime.Objects.Create(name);

    public T Add<T>(string objectName) where T : Component, new() => Object(objectName).Add<T>();

    public void Frame() => Game.Frame();

    public bool Logged(string line) => Runtime.Log.CountOf(line) > 0;

    public void Dispose()
    {
        Game.Dispose();
        if (_storeFolder != null) Directory.Delete(_storeFolder, recursive: true);
    }
}
