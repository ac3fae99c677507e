using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Storage;

/// <summary>
/// The player's saved progress: keys that each hold an integer or a text. Reads come from memory
/// (components read keys every frame); every write goes to memory and then to the file, and is durable
/// when the call returns, unless the file takes no writes, which the log says once. Used from the main
/// thread only.
/// </summary>
/// <remarks>
/// Two copies of the game may share the file: their writes never corrupt it and each reaches it, and a
/// raise (<see cref="RaiseInt"/>) or an addition (<see cref="AddInt"/>) works on what the file holds inside
/// its transaction, so it never undoes the other copy's. Each copy reads what it loaded at start plus its
/// own writes, so a value that the other copy writes meanwhile is seen only after a restart (or, for the
/// key raised or added to, at once), and a key that both set holds the later value.
/// </remarks>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string FileName = "progress.db";

    readonly Dictionary<string, StoredValue> _values;
    readonly string _path;
    readonly DebugLog? _log;
    StoreFile? _file;

    KeyValueStore(Dictionary<string, StoredValue> values, StoreFile? file, string path = "", DebugLog? log = null)
    {
        _values = values;
        _file = file;
        _path = path;
        _log = log;
    }

    /// <summary>
    /// Opens the store file in <paramref name="folder"/>, creating both if needed. Never throws for a
    /// bad file: a damaged one is kept under a new name and a fresh store is started; one that cannot be
    /// written gives this run its values in memory only; one that cannot be opened at all leaves this run
    /// with an empty store in memory only. Each case logs one line.
    /// </summary>
    public static KeyValueStore Open(string folder, DebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return OpenFile(path, log);
        }
        catch (StoreFileException e) when (e.IsDamage)
        {
            return StartAfresh(path, e.Message, log);
        }
        catch (Exception e) when (e is StoreFileException or IOException or UnauthorizedAccessException)
        {
            return ReadOnly(path, e.Message, log);
        }
    }

    // A file that can still be read gives this run its values. Read this way SQLite would not see a
    // write-ahead log, so a file that has one is not read at all rather than read without its newest saves.
    static KeyValueStore ReadOnly(string path, string problem, DebugLog log)
    {
        try
        {
            if (File.Exists(path) && !File.Exists(path + "-wal"))
            {
                var values = StoreFile.ReadWithoutWriting(path, (key, why) => LogUnreadable(log, path, key, why));
                log.Write(CannotBeWritten(path, problem));
                return new KeyValueStore(values, null);
            }
        }
        catch (StoreFileException)
        {
            // Not readable either: the line below says so.
        }
        log.Write($"The saved progress {path} cannot be opened ({problem}); this run keeps progress in memory only.");
        return InMemory();
    }

    static string CannotBeWritten(string path, string problem) =>
        $"The saved progress {path} cannot be written ({problem}); its values are read, and progress is kept for this run only.";

    static void LogUnreadable(DebugLog log, string path, string key, string why) =>
        log.Write($"The saved progress {path} holds a value under \"{key}\" that cannot be read ({why}); the key reads as never written, and the file keeps it as it is.");

    /// <summary>A store with the same behaviour that keeps nothing after it is disposed.</summary>
    public static KeyValueStore InMemory() => new(new Dictionary<string, StoredValue>(StringComparer.Ordinal), null);

    /// <summary>The integer under <paramref name="key"/>, or 0 when the key holds none.</summary>
    public int GetInt(string key) => _values.TryGetValue(key, out var value) && !value.IsText ? value.Integer : 0;

    /// <summary>The text under <paramref name="key"/>, or the empty text when the key holds none.</summary>
    public string GetText(string key) => _values.TryGetValue(key, out var value) ? value.Text ?? "" : "";

    public void SetInt(string key, int value)
    {
        _values[key] = StoredValue.OfInteger(value);
        Save(file => file.WriteInteger(key, value));
    }

    public void SetText(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = StoredValue.OfText(value);
        Save(file => file.WriteText(key, value));
    }

    public void RaiseInt(string key, int value)
    {
        // Memory first, for a run whose file takes no writes; the file's answer then brings in another copy's raise.
        if (GetInt(key) < value) _values[key] = StoredValue.OfInteger(value);
        Save(file =>
        {
            if (file.RaiseInteger(key, value) is { } held) _values[key] = StoredValue.OfInteger(held);
        });
    }

    public void AddInt(string key, int amount)
    {
        _values[key] = StoredValue.OfInteger(unchecked(GetInt(key) + amount));
        Save(file =>
        {
            if (file.AddInteger(key, amount) is { } held) _values[key] = StoredValue.OfInteger(held);
        });
    }

    /// <summary>Removes every key, returning the store to its fresh state.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Save(file => file.DeleteAll());
    }

    /// <summary>Every key with its value, ordered by key, for reports.</summary>
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot() =>
        _values.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();

    public void Dispose() => _file?.Dispose();

    // Memory is updated first, so the run keeps every value whatever the disk does. After a failed write
    // the file is left as it stands, holding the values up to the last good write, rather than a mix.
    void Save(Action<StoreFile> write)
    {
        if (_file == null) return;
        try
        {
            write(_file);
        }
        catch (Exception e) when (e is StoreFileException or IOException or UnauthorizedAccessException)
        {
            _file.Dispose();
            _file = null;
            _log?.Write($"The saved progress {_path} cannot be written any more ({e.Message}); progress is kept for this run only.");
        }
    }

    static KeyValueStore OpenFile(string path, DebugLog log)
    {
        var file = StoreFile.Open(path);
        try
        {
            var values = file.ReadAll((key, why) => LogUnreadable(log, path, key, why));
            try
            {
                file.CheckWritable();
            }
            catch (StoreFileException e) when (!e.IsDamage)
            {
                file.Dispose();
                log.Write(CannotBeWritten(path, e.Message));
                return new KeyValueStore(values, null);
            }
            return new KeyValueStore(values, file, path, log);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    static KeyValueStore StartAfresh(string path, string damage, DebugLog log)
    {
        string keptPath;
        try
        {
            keptPath = DamagedFileKeeper.MoveAside(path, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The saved progress {path} is damaged ({damage}) and cannot be moved aside ({e.Message}); this run keeps progress in memory only.");
            return InMemory();
        }
        try
        {
            var store = OpenFile(path, log);
            log.Write($"The saved progress {path} was damaged ({damage}); it is kept as {keptPath} and a fresh store was started.");
            return store;
        }
        catch (Exception e) when (e is StoreFileException or IOException or UnauthorizedAccessException)
        {
            log.Write($"The saved progress {path} was damaged ({damage}) and is kept as {keptPath}; a fresh file cannot be created ({e.Message}), so this run keeps progress in memory only.");
            return InMemory();
        }
    }
}
