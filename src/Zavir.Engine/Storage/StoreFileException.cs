using SQLitePCL;

namespace Zavir.Engine.Storage;

/// <summary>A failure that SQLite reports for the store file, with SQLite's result code.</summary>
sealed class StoreFileException(string message, int resultCode) : Exception(message)
{
    public int ResultCode { get; } = resultCode;

    /// <summary>The file is damaged, or is no SQLite file at all: it is to be moved aside.</summary>
    public bool IsDamage => ResultCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    /// <summary>Throws for any result but success, a row or the end of the rows.</summary>
    public static void ThrowOnError(int result, sqlite3 db)
    {
        if (result is not (raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE)) throw From(result, db);
    }

    /// <summary>
    /// The exception for a failed call, in the words SQLite keeps for the connection's last error, or its
    /// general words for the code when that last error is another one.
    /// </summary>
    public static StoreFileException From(int result, sqlite3 db)
    {
        var words = db is { IsInvalid: false } && raw.sqlite3_errcode(db) == result
            ? raw.sqlite3_errmsg(db).utf8_to_string()
            : raw.sqlite3_errstr(result).utf8_to_string();
        return new StoreFileException($"SQLite Error {result}: '{words}'.", result);
    }
}
