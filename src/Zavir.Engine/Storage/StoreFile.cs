using System.Globalization;
using System.Text;
using SQLitePCL;

namespace Zavir.Engine.Storage;

/// <summary>
/// The SQLite file behind a <see cref="KeyValueStore"/>. Every write is its own transaction and
/// is on disk when the call returns (write-ahead log with full sync). Other processes may use the
/// same file at the same time: SQLite's file locks serialise the writes and a busy file is waited for.
/// </summary>
/// <remarks>
/// Talks to SQLite's own interface directly: the general database layer's connection strings and
/// commands cost a start tens of milliseconds on their first use, far more than the file's work.
/// </remarks>
sealed class StoreFile : IDisposable
{
    const int BusyTimeoutMilliseconds = 10_000;

    const string ValueAsInteger =
        "(CASE WHEN typeof(integer_value) = 'integer' AND integer_value BETWEEN -2147483648 AND 2147483647 " +
        "THEN integer_value ELSE 0 END)";

    readonly sqlite3 _db;
    readonly List<StoreStatement> _statements = new();
    readonly StoreStatement _begin;
    readonly StoreStatement _commit;
    readonly StoreStatement _writeInteger;
    readonly StoreStatement _writeText;
    readonly StoreStatement _raiseInteger;
    readonly StoreStatement _addInteger;
    readonly StoreStatement _readInteger;
    readonly StoreStatement _deleteAll;

    static StoreFile() => Batteries_V2.Init();

    StoreFile(sqlite3 db)
    {
        _db = db;
        try
        {
            // Takes the write lock at once, so a transaction that reads before it writes never finds the file changed under it.
            _begin = Prepare("BEGIN IMMEDIATE");
            _commit = Prepare("COMMIT");
            _writeInteger = Prepare(
                "INSERT INTO entries (key, integer_value, text_value) VALUES ($key, $value, NULL) " +
                "ON CONFLICT (key) DO UPDATE SET integer_value = excluded.integer_value, text_value = NULL");
            _writeText = Prepare(
                "INSERT INTO entries (key, integer_value, text_value) VALUES ($key, NULL, $value) " +
                "ON CONFLICT (key) DO UPDATE SET integer_value = NULL, text_value = excluded.text_value");
            // A key never written reads 0, and so does one that holds a text or a value that cannot be read.
            _raiseInteger = Prepare(
                "INSERT INTO entries (key, integer_value, text_value) SELECT $key, $value, NULL " +
                "WHERE $value > 0 OR EXISTS (SELECT 1 FROM entries WHERE key = $key) " +
                "ON CONFLICT (key) DO UPDATE SET integer_value = excluded.integer_value, text_value = NULL " +
                $"WHERE {ValueAsInteger} < excluded.integer_value");
            _addInteger = Prepare(
                "INSERT INTO entries (key, integer_value, text_value) VALUES ($key, $value, NULL) " +
                "ON CONFLICT (key) DO UPDATE SET text_value = NULL, integer_value = " +
                $"((({ValueAsInteger} + excluded.integer_value + 2147483648) % 4294967296) + 4294967296) % 4294967296 - 2147483648");
            _readInteger = Prepare("SELECT integer_value FROM entries WHERE key = $key");
            _deleteAll = Prepare("DELETE FROM entries");
        }
        catch
        {
            DisposeStatements();
            throw;
        }
    }

    /// <summary>
    /// Opens or creates the file. A damaged file throws a <see cref="StoreFileException"/> for which
    /// <see cref="StoreFileException.IsDamage"/> holds; any other failure to open throws as SQLite reports it.
    /// </summary>
    public static StoreFile Open(string path)
    {
        var db = OpenConnection(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE);
        try
        {
            // Until the file is known sound, closing must not fold the write-ahead log into it and delete it:
            // a damaged file is moved aside together with its log, which may hold the newest saves.
            KeepLogOnClose(db, true);
            Execute(db, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            // A row against the table's CHECK is no damage of the file: reading skips such rows one by one.
            Execute(db, "PRAGMA ignore_check_constraints = ON");
            var check = TextOf(db, "PRAGMA quick_check(1)");
            Execute(db, "PRAGMA ignore_check_constraints = OFF");
            if (check != "ok") throw new StoreFileException($"the integrity check reports: {check}", raw.SQLITE_CORRUPT);
            CheckLayout(db);
            Execute(db, "PRAGMA journal_mode = WAL");
            Execute(db, "PRAGMA synchronous = FULL");
            Execute(db,
                "CREATE TABLE IF NOT EXISTS entries (" +
                "key TEXT PRIMARY KEY NOT NULL, integer_value INTEGER, text_value TEXT, " +
                "CHECK ((integer_value IS NULL) <> (text_value IS NULL)))");
            KeepLogOnClose(db, false);
            return new StoreFile(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    static sqlite3 OpenConnection(string filename, int flags)
    {
        var result = raw.sqlite3_open_v2(filename, out var db, flags, null);
        if (result == raw.SQLITE_OK) return db;
        var failure = StoreFileException.From(result, db);
        db.Dispose();
        throw failure;
    }

    // A table of the same name made by something else would fail every read and write: it is damage to move aside.
    // Checked before anything is written, so the copy kept aside is the file as it was found.
    static void CheckLayout(sqlite3 db)
    {
        var layout = TextOf(db,
            "SELECT group_concat(name || ' ' || type || iif(pk = 1, ' key', ''), ', ' ORDER BY cid) FROM pragma_table_info('entries')");
        if (layout != null && layout != ExpectedLayout)
            throw new StoreFileException($"the table of saved values has another layout ({layout})", raw.SQLITE_CORRUPT);
    }

    const string ExpectedLayout = "key TEXT key, integer_value INTEGER, text_value TEXT";

    static void KeepLogOnClose(sqlite3 db, bool keep) =>
        StoreFileException.ThrowOnError(raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _), db);

    /// <summary>
    /// Every readable row. A row that another build or program left in a form this one cannot read (a number
    /// beyond 32 bits, a fraction, both values or neither) is passed to <paramref name="unreadable"/> with
    /// its key and the reason, and stays in the file untouched.
    /// </summary>
    public Dictionary<string, StoredValue> ReadAll(Action<string, string> unreadable) => ReadAll(_db, unreadable);

    /// <summary>
    /// The readable rows of a file that cannot be opened for writing (a read-only folder without the
    /// write-ahead files that SQLite would make there), read as the file stands, without locks.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadWithoutWriting(string path, Action<string, string> unreadable)
    {
        using var db = OpenConnection(ImmutableFileUri(path), raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI);
        CheckLayout(db);
        return ReadAll(db, unreadable);
    }

    // Every byte of the path but the unreserved ones is escaped, so that no name of a folder or file ('?', '#',
    // '%', a space, a quote) can end the path early or be read as part of the query. A path that starts with
    // a drive letter is written after a third slash, as SQLite reads it.
    static string ImmutableFileUri(string path)
    {
        var fullPath = Path.GetFullPath(path).Replace(Path.DirectorySeparatorChar, '/');
        var uri = new StringBuilder(fullPath.StartsWith('/') ? "file://" : "file:///");
        foreach (var b in Encoding.UTF8.GetBytes(fullPath))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'/' or (byte)':' or (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~') uri.Append((char)b);
            else uri.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return uri.Append("?immutable=1").ToString();
    }

    static Dictionary<string, StoredValue> ReadAll(sqlite3 db, Action<string, string> unreadable)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var rows = StoreStatement.Prepare(db, "SELECT key, integer_value, text_value FROM entries");
        try
        {
            while (rows.Step())
            {
                // The key column's text affinity turns any number into its text; a blob is read as text too.
                var key = rows.Text(0);
                var value = Decode(rows, out var why);
                if (value is { } readable) values[key] = readable;
                else unreadable(key, why);
            }
        }
        finally
        {
            rows.Reset();
        }
        return values;
    }

    static StoredValue? Decode(StoreStatement row, out string why)
    {
        why = "";
        switch (row.ColumnType(1), row.ColumnType(2))
        {
            case (raw.SQLITE_INTEGER, raw.SQLITE_NULL):
                var whole = row.Integer(1);
                if (whole is >= int.MinValue and <= int.MaxValue) return StoredValue.OfInteger((int)whole);
                why = "the number is beyond 32 bits";
                return null;
            case (raw.SQLITE_NULL, raw.SQLITE_TEXT):
                return StoredValue.OfText(row.Text(2));
            case (raw.SQLITE_NULL, raw.SQLITE_NULL):
                why = "it holds no value";
                return null;
            case (raw.SQLITE_NULL, _) or (_, raw.SQLITE_NULL):
                why = "the value is of another type";
                return null;
            default:
                why = "it holds both a number and a text";
                return null;
        }
    }

    /// <summary>
    /// Commits one write that changes nothing, so that a file, folder or disk that takes no writes is found
    /// at start rather than at the first save. Throws the <see cref="StoreFileException"/> that a save would.
    /// </summary>
    public void CheckWritable()
    {
        _begin.Run();
        try
        {
            using (var read = StoreStatement.Prepare(_db, "PRAGMA user_version"))
                Execute(_db, $"PRAGMA user_version = {read.ReadInteger() ?? 0}");
            _commit.Run();
        }
        catch
        {
            RollBackAfterFailure();
            throw;
        }
    }

    public void WriteInteger(string key, int value) => _writeInteger.Run(key, value);

    public void WriteText(string key, string value) => _writeText.Run(key, value);

    /// <summary>
    /// Writes <paramref name="value"/> when the file's value of the key reads lower, compared inside the write's
    /// transaction; returns the integer the key then holds in the file, or null when it holds none that can be read.
    /// </summary>
    public int? RaiseInteger(string key, int value) => ChangeAndRead(_raiseInteger, key, value);

    /// <summary>
    /// Adds <paramref name="amount"/> to the file's value of the key (wrapping round at 32 bits), inside one
    /// transaction; returns the integer the key then holds in the file.
    /// </summary>
    public int? AddInteger(string key, int amount) => ChangeAndRead(_addInteger, key, amount);

    int? ChangeAndRead(StoreStatement change, string key, int value)
    {
        _begin.Run();
        try
        {
            change.Run(key, value);
            var held = _readInteger.ReadInteger(key);
            _commit.Run();
            return held is >= int.MinValue and <= int.MaxValue ? (int)held : null;
        }
        catch
        {
            RollBackAfterFailure();
            throw;
        }
    }

    // Some failures (a full disk) end the transaction already; one still open ends without its changes.
    void RollBackAfterFailure()
    {
        if (raw.sqlite3_get_autocommit(_db) == 0) raw.sqlite3_exec(_db, "ROLLBACK");
    }

    public void DeleteAll() => _deleteAll.Run();

    public void Dispose()
    {
        DisposeStatements();
        _db.Dispose();
    }

    StoreStatement Prepare(string sql)
    {
        var statement = StoreStatement.Prepare(_db, sql);
        _statements.Add(statement);
        return statement;
    }

    void DisposeStatements()
    {
        foreach (var statement in _statements) statement.Dispose();
    }

    static void Execute(sqlite3 db, string sql)
    {
        using var statement = StoreStatement.Prepare(db, sql);
        statement.Run();
    }

    static string? TextOf(sqlite3 db, string sql)
    {
        using var statement = StoreStatement.Prepare(db, sql);
        return statement.ReadText();
    }
}
