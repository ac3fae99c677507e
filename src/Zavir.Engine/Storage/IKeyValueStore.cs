namespace Zavir.Engine.Storage;

/// <summary>
/// The persistent store of integers and texts. Reads of a key never written give 0 or the empty text;
/// reads are served from memory; a write is durable when the call returns.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key);
    string GetText(string key);
    void SetInt(string key, int value);
    void SetText(string key, string value);
    void DeleteAll();

    /// <summary>Every key with its value, sorted by key, for run reports.</summary>
    IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot();
}
