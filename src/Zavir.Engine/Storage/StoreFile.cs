using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zavir.Engine.Storage;

/// <summary>
/// The SQLite file behind a <see cref="KeyValueStore"/>. Every write is its own transaction and
/// is on disk when the call returns (write-ahead log with full sync). Other processes may use the
/// same file at the same time: SQLite's file locks serialise the writes and a busy file is waited for.
/// </summary>
sealed class StoreFile : IDisposable
{
    const int BusyTimeoutMilliseconds = 10_000;

    readonly SqliteConnection _connection;
    readonly SqliteCommand _writeInteger;
    readonly SqliteCommand _writeText;
    readonly SqliteCommand _raiseInteger;
    readonly SqliteCommand _addInteger;
    readonly SqliteCommand _readInteger;
    readonly SqliteCommand _deleteAll;

    StoreFile(SqliteConnection connection)
    {
        _connection = connection;
        _writeInteger = Prepare(
            "INSERT INTO entries (key, integer_value, text_value) VALUES ($key, $value, NULL) " +
            "ON CONFLICT (key) DO UPDATE SET integer_value = excluded.integer_value, text_value = NULL",
            SqliteType.Integer);
        _writeText = Prepare(
            "INSERT INTO entries (key, integer_value, text_value) VALUES ($key, NULL, $value) " +
            "ON CONFLICT (key) DO UPDATE SET integer_value = NULL, text_value = excluded.text_value",
            SqliteType.Text);
        // A key never written reads 0, and so does one that holds a text or a value that cannot be read.
        _raiseInteger = Prepare(
            "INSERT INTO entries (key, integer_value, text_value) SELECT $key, $value, NULL " +
            "WHERE $value > 0 OR EXISTS (SELECT 1 FROM entries WHERE key = $key) " +
            "ON CONFLICT (key) DO UPDATE SET integer_value = excluded.integer_value, text_value = NULL " +
            "WHERE (CASE WHEN typeof(integer_value) = 'integer' AND integer_value BETWEEN -2147483648 AND 2147483647 " +
            "THEN integer_value ELSE 0 END) < excluded.integer_value",
            SqliteType.Integer);
        _addInteger = Prepare(
            "INSERT INTO entries (key, integer_value, text_value) VALUES ($key, $value, NULL) " +
            "ON CONFLICT (key) DO UPDATE SET text_value = NULL, integer_value = " +
            "((((CASE WHEN typeof(integer_value) = 'integer' AND integer_value BETWEEN -2147483648 AND 2147483647 " +
            "THEN integer_value ELSE 0 END) + excluded.integer_value + 2147483648) % 4294967296) + 4294967296) % 4294967296 - 2147483648",
            SqliteType.Integer);
        _readInteger = connection.CreateCommand();
        _readInteger.CommandText = "SELECT integer_value FROM entries WHERE key = $key";
        _readInteger.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM entries";
    }

    /// <summary>
    /// Opens or creates the file. A damaged file throws a <see cref="SqliteException"/> for which
    /// <see cref="IsDamage"/> holds; any other failure to open throws as SQLite or the file system reports it.
    /// </summary>
    public static StoreFile Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled handle would keep the file open after Dispose, and a damaged file could not be moved aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Until the file is known sound, closing must not fold the write-ahead log into it and delete it:
            // a damaged file is moved aside together with its log, which may hold the newest saves.
            KeepLogOnClose(connection, true);
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            // A row against the table's CHECK is no damage of the file: reading skips such rows one by one.
            Execute(connection, "PRAGMA ignore_check_constraints = ON");
            var check = Scalar(connection, "PRAGMA quick_check(1)");
            Execute(connection, "PRAGMA ignore_check_constraints = OFF");
            if (check != "ok") throw new SqliteException($"the integrity check reports: {check}", raw.SQLITE_CORRUPT);
            CheckLayout(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (" +
                "key TEXT PRIMARY KEY NOT NULL, integer_value INTEGER, text_value TEXT, " +
                "CHECK ((integer_value IS NULL) <> (text_value IS NULL)))");
            KeepLogOnClose(connection, false);
            return new StoreFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // A table of the same name made by something else would fail every read and write: it is damage to move aside.
    // Checked before anything is written, so the copy kept aside is the file as it was found.
    static void CheckLayout(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('entries') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add($"{reader.GetString(0)} {reader.GetString(1)}{(reader.GetInt64(2) == 1 ? " key" : "")}");
        if (columns.Count > 0 && !columns.SequenceEqual(["key TEXT key", "integer_value INTEGER", "text_value TEXT"]))
            throw new SqliteException($"the table of saved values has another layout ({string.Join(", ", columns)})", raw.SQLITE_CORRUPT);
    }

    static void KeepLogOnClose(SqliteConnection connection, bool keep)
    {
        var result = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    /// <summary>
    /// Every readable row. A row that another build or program left in a form this one cannot read (a number
    /// beyond 32 bits, a fraction, both values or neither) is passed to <paramref name="unreadable"/> with
    /// its key and the reason, and stays in the file untouched.
    /// </summary>
    public Dictionary<string, StoredValue> ReadAll(Action<string, string> unreadable) => ReadAll(_connection, unreadable);

    /// <summary>
    /// The readable rows of a file that cannot be opened for writing (a read-only folder without the
    /// write-ahead files that SQLite would make there), read as the file stands, without locks.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadWithoutWriting(string path, Action<string, string> unreadable)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        CheckLayout(connection);
        return ReadAll(connection, unreadable);
    }

    static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection, Action<string, string> unreadable)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, integer_value, text_value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0) is string text ? text : Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture) ?? "";
            var value = Decode(reader.GetValue(1), reader.GetValue(2), out var why);
            if (value is { } readable) values[key] = readable;
            else unreadable(key, why);
        }
        return values;
    }

    static StoredValue? Decode(object integer, object text, out string why)
    {
        why = "";
        switch (integer, text)
        {
            case (long whole, DBNull) when whole is >= int.MinValue and <= int.MaxValue:
                return StoredValue.OfInteger((int)whole);
            case (long, DBNull):
                why = "the number is beyond 32 bits";
                return null;
            case (DBNull, string words):
                return StoredValue.OfText(words);
            case (DBNull, DBNull):
                why = "it holds no value";
                return null;
            case (DBNull, _) or (_, DBNull):
                why = "the value is of another type";
                return null;
            default:
                why = "it holds both a number and a text";
                return null;
        }
    }

    /// <summary>
    /// Commits one write that changes nothing, so that a file, folder or disk that takes no writes is found
    /// at start rather than at the first save. Throws the <see cref="SqliteException"/> that a save would.
    /// </summary>
    public void CheckWritable()
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        using var read = _connection.CreateCommand();
        read.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt64(read.ExecuteScalar(), CultureInfo.InvariantCulture);
        using var write = _connection.CreateCommand();
        write.CommandText = $"PRAGMA user_version = {version}";
        write.ExecuteNonQuery();
        transaction.Commit();
    }

    public void WriteInteger(string key, int value) => Run(_writeInteger, key, value);

    public void WriteText(string key, string value) => Run(_writeText, key, value);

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

    int? ChangeAndRead(SqliteCommand change, string key, int value)
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        change.Transaction = _readInteger.Transaction = transaction;
        Run(change, key, value);
        _readInteger.Parameters[0].Value = key;
        var held = _readInteger.ExecuteScalar();
        transaction.Commit();
        return held is long whole && whole is >= int.MinValue and <= int.MaxValue ? (int)whole : null;
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void Dispose()
    {
        _writeInteger.Dispose();
        _writeText.Dispose();
        _raiseInteger.Dispose();
        _addInteger.Dispose();
        _readInteger.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    SqliteCommand Prepare(string sql, SqliteType valueType)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$value", valueType);
        command.Prepare();
        return command;
    }

    static void Run(SqliteCommand command, string key, object value)
    {
        command.Parameters[0].Value = key;
        command.Parameters[1].Value = value;
        command.ExecuteNonQuery();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
