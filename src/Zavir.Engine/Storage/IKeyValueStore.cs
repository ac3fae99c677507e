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

    /// <summary>
    /// Writes <paramref name="value"/> when the key reads lower, compared with what the file holds inside the
    /// write's own transaction, so that a raise by another copy of the game on the same file is never undone;
    /// afterwards the key reads the larger of the two.
    /// </summary>
    void RaiseInt(string key, int value);

    /// <summary>
    /// Adds <paramref name="amount"/> to the key's integer (0 when it holds none), wrapping round at 32 bits,
    /// to what the file holds inside the write's own transaction, so that another copy's additions are kept;
    /// afterwards the key reads the sum of both.
    /// </summary>
    void AddInt(string key, int amount);
    void DeleteAll();

    /// <summary>Every key with its value, sorted by key, for run reports.</summary>
    IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot();
}
