using SQLitePCL;

namespace Zavir.Engine.Storage;

/// <summary>
/// One prepared SQL statement of a store file. Every run ends with the statement reset, failed or not,
/// so that it never keeps a read or write lock on the file nor leaves a transaction unable to end.
/// </summary>
sealed class StoreStatement : IDisposable
{
    // SQLite numbers named parameters in the order they first appear.
    const int KeyIndex = 1;
    const int ValueIndex = 2;

    readonly sqlite3 _db;
    readonly sqlite3_stmt _statement;

    StoreStatement(sqlite3 db, sqlite3_stmt statement)
    {
        _db = db;
        _statement = statement;
    }

    /// <summary>Prepares <paramref name="sql"/>, whose parameters, if any, are <c>$key</c> and then <c>$value</c>.</summary>
    public static StoreStatement Prepare(sqlite3 db, string sql)
    {
        var result = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (result == raw.SQLITE_OK) return new StoreStatement(db, statement);
        statement.Dispose();
        throw StoreFileException.From(result, db);
    }

    /// <summary>Runs the statement to its end.</summary>
    public void Run()
    {
        try
        {
            while (Step()) { }
        }
        finally
        {
            Reset();
        }
    }

    public void Run(string key, int value)
    {
        BindKey(key);
        StoreFileException.ThrowOnError(raw.sqlite3_bind_int(_statement, ValueIndex, value), _db);
        Run();
    }

    public void Run(string key, string value)
    {
        BindKey(key);
        BindText(ValueIndex, value);
        Run();
    }

    /// <summary>The first column of the first row for <paramref name="key"/> when it is an integer, otherwise null.</summary>
    public long? ReadInteger(string key)
    {
        BindKey(key);
        return ReadInteger();
    }

    /// <summary>The first column of the first row when it is an integer, otherwise null.</summary>
    public long? ReadInteger()
    {
        try
        {
            return Step() && ColumnType(0) == raw.SQLITE_INTEGER ? Integer(0) : null;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>The first column of the first row when it is a text, otherwise null.</summary>
    public string? ReadText()
    {
        try
        {
            return Step() && ColumnType(0) == raw.SQLITE_TEXT ? Text(0) : null;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Moves to the next row: false when there is none left.</summary>
    public bool Step()
    {
        var result = raw.sqlite3_step(_statement);
        StoreFileException.ThrowOnError(result, _db);
        return result == raw.SQLITE_ROW;
    }

    /// <summary>Returns the statement to its start, ready to run again; an error it repeats was thrown by its step.</summary>
    public void Reset() => raw.sqlite3_reset(_statement);

    public int ColumnType(int column) => raw.sqlite3_column_type(_statement, column);

    public long Integer(int column) => raw.sqlite3_column_int64(_statement, column);

    public string Text(int column) => raw.sqlite3_column_text(_statement, column).utf8_to_string() ?? "";

    public void Dispose() => _statement.Dispose();

    void BindKey(string key) => BindText(KeyIndex, key);

    void BindText(int index, string text)
    {
        // An empty span reaches SQLite as a null pointer, which binds NULL rather than the empty text.
        var result = text.Length == 0
            ? raw.sqlite3_bind_text(_statement, index, utf8z.FromSpan("\0"u8))
            : raw.sqlite3_bind_text16(_statement, index, text.AsSpan());
        StoreFileException.ThrowOnError(result, _db);
    }
}
