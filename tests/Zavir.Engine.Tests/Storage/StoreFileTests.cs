/*
 * Checks the store on awkward paths and after a refused write. The first test goes through
 * KeyValueStore: it writes into a folder with a difficult name and reads it again while
 * ReadOnlyPath blocks writing. The second drives StoreFile directly and uses a separate SQLite
 * connection both to plant the trigger that refuses the write and to show that no lock remains
 * afterwards.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Zavir.Engine.Storage;

namespace Zavir.Engine.Tests.Storage;

/// <summary>The store file's own handling of SQLite: the path as given, and the file's state after a failed write.</summary>
public sealed class StoreFileTests : IDisposable
{
    readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These names hold characters with a meaning in a connection string or an SQLite URI; taken as
    /// syntax, they could lead to another file, another mode or a database in memory.
    /// </summary>
    public static TheoryData<string> AwkwardFolderNames => new()
    {
        "with spaces",
        "semi;colon;Data Source=elsewhere.db;Mode=Memory",
        "quotes 'single' \"double\"",
        "uri-like ?immutable=0&mode=rw #part %41% c:d",
        "ünïcødé ✓",
    };

    [Theory]
    [MemberData(nameof(AwkwardFolderNames))]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_of_any_name_holds_the_store_and_is_still_read_when_it_cannot_be_written(string name)
    {
        var folder = _folder.File(name);
        using (var store = KeyValueStore.Open(folder, _folder.Log)) store.SetInt("level", 4);
        // Closing the store must leave the database file alone in its folder, with no -wal or -shm
        // beside it.
        Assert.Equal([Path.Combine(folder, KeyValueStore.FileName)], Directory.GetFiles(folder));
        // A misread name would show up as a stray entry beside the folder.
        Assert.Equal([folder], Directory.GetFileSystemEntries(_folder.Path));

        using (new ReadOnlyPath(Directory.GetFiles(folder).Append(folder)))
        using (var store = KeyValueStore.Open(folder, _folder.Log))
        {
            Assert.Equal(4, store.GetInt("level"));
        }

        Assert.Contains("kept for this run only", Assert.Single(_folder.Log.Entries()).Text);
    }

    [Theory]
    [InlineData("set")]
    [InlineData("raise")]
    [InlineData("add")]
    public void A_write_that_fails_leaves_the_file_free_for_others_and_for_its_next_write(string change)
    {
        var path = _folder.File(KeyValueStore.FileName);
        using (var file = StoreFile.Open(path))
        {
            file.WriteInteger("level", 1);
            // The trigger fires on updates, so changes to the existing level row fail while
            // inserts of new keys still pass.
            RunElsewhere(path, "CREATE TRIGGER refuse BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END");

            var failure = Assert.Throws<StoreFileException>(() =>
            {
                if (change == "set") file.WriteInteger("level", 9);
                else if (change == "raise") file.RaiseInteger("level", 9);
                else file.AddInteger("level", 9);
            });

            Assert.Contains("refused", failure.Message);
            Assert.False(failure.IsDamage);
            // A transaction left open by the failed write would hold the file and make this insert
            // fail as busy.
            RunElsewhere(path, "INSERT INTO entries VALUES ('other', 2, NULL)");
            file.WriteText("name", "");
            // A missing key counts as 0, so the sum returned is 5.
            Assert.Equal(5, file.AddInteger("gold", 5));
        }

        using var reopened = _folder.OpenStore();
        Assert.Equal(
            [new("gold", StoredValue.OfInteger(5)), new("level", StoredValue.OfInteger(1)), new("name", StoredValue.OfText("")), new("other", StoredValue.OfInteger(2))],
            reopened.Snapshot());
    }

    // Another program's connection, which gives up within a second when the file is held.
    static void RunElsewhere(string path, string statement)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False;Default Timeout=1");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }
}
