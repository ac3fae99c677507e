namespace Zavir.Engine.Storage;

/// <summary>A store that lives only as long as the run: for tests and runs without a data folder.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int GetInt(string key) => _values.TryGetValue(key, out var value) && value is int number ? number : 0;
    public string GetText(string key) => _values.TryGetValue(key, out var value) && value is string text ? text : "";
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetText(string key, string value) => _values[key] = value;
    public void DeleteAll() => _values.Clear();
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(_values);
    public void Dispose() { }
}
