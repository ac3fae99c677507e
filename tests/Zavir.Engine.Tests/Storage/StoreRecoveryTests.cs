/*
 * Checks what the store does when its file is damaged, holds unreadable rows or cannot be written.
 * Damage and Tamper alter the file behind the store's back, and the store then has to cope: it
 * moves a damaged file aside and starts afresh, skips single bad rows, or goes on in memory. The
 * log in the shared StoreFolder is part of the result, so tests check its lines as well as the
 * values.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Zavir.Engine.Storage;

namespace Zavir.Engine.Tests.Storage;

public sealed class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// SQLite's default page size, which the tests need in order to hit a chosen page: page 1 holds
    /// the file header and the schema at offset 0, and page 2 starts at 4096.
    /// </summary>
    const int PageSize = 4096;

    readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string StorePath => _folder.File(KeyValueStore.FileName);

    public static TheoryData<string> Damages => new() { "not a database", "damaged table page", "cut short", "another table layout" };

    // Leaves a damaged store file and returns its bytes.
    byte[] Damage(string damage)
    {
        if (damage == "not a database")
        {
            File.WriteAllText(StorePath, "this is not a saved game, just some text in its place");
        }
        else if (damage == "another table layout")
        {
            // This is a valid database, but its entries table has two columns where the store's
            // own has three.
            Tamper("CREATE TABLE entries (key TEXT, value INTEGER)", "INSERT INTO entries VALUES ('level', 7)");
        }
        else
        {
            using (var store = _folder.OpenStore())
            {
                // Enough rows to fill several pages, so that page 2 and the second half of the
                // file hold real content.
                for (var id = 0; id < 500; id++) store.SetInt($"Stars_For_Level_{id}", 3);
            }
            var bytes = File.ReadAllBytes(StorePath);
            // Page 1 is spared, so the file still looks like a database and the damage lies in the
            // table itself.
            if (damage == "damaged table page") Array.Fill(bytes, (byte)0xA5, PageSize, PageSize);
            else Array.Resize(ref bytes, bytes.Length / 2);
            File.WriteAllBytes(StorePath, bytes);
        }
        // Read back from disk, so that the caller can compare the copy kept aside byte by byte.
        return File.ReadAllBytes(StorePath);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        var damagedBytes = Damage(damage);

        using (var store = _folder.OpenStore())
        {
            Assert.Empty(store.Snapshot());
            store.SetInt("level", 1);
        }

        // The pattern would also match a kept -wal or -shm, so a single match means that the
        // database file was kept alone.
        var kept = Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".damaged-*"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(kept));
        var line = Assert.Single(_folder.Log.Entries()).Text;
        Assert.Contains("damaged", line);
        Assert.Contains(kept, line);
        using var reopened = _folder.OpenStore();
        Assert.Equal(1, reopened.GetInt("level"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept()
    {
        Damage("not a database");
        // Opening moves the first damaged file aside; the fresh store left in its place is then
        // overwritten with the second.
        _folder.OpenStore().Dispose();
        File.WriteAllText(StorePath, "damaged again");

        using (var store = _folder.OpenStore()) store.SetInt("level", 2);

        var kept = Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".damaged-*");
        // Sorted by content, so the check does not depend on the order or form of the kept files'
        // names.
        Assert.Equal(
            ["damaged again", "this is not a saved game, just some text in its place"],
            kept.Select(File.ReadAllText).Order());
        using var reopened = _folder.OpenStore();
        Assert.Equal(2, reopened.GetInt("level"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_a_store_in_memory()
    {
        // A file stands where the folder should be, so the folder cannot be created, even by root.
        var notAFolder = _folder.File("a file");
        File.WriteAllText(notAFolder, "");

        using var store = KeyValueStore.Open(notAFolder, _folder.Log);
        store.SetInt("level", 3);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Contains("in memory only", Assert.Single(_folder.Log.Entries()).Text);
    }

    // Runs statements on the store file as another program could, outside the store's own checks.
    void Tamper(params string[] statements)
    {
        // Without pooling, disposing the connection really closes it and lets go of the file.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        foreach (var statement in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public void Rows_that_cannot_be_read_are_skipped_with_a_line_naming_each_key_and_stay_in_the_file()
    {
        using (var store = _folder.OpenStore()) store.SetInt("level", 4);
        Tamper(
            "PRAGMA ignore_check_constraints = ON",
            "INSERT INTO entries VALUES ('too_big', 1099511627776, NULL)",
            "INSERT INTO entries VALUES ('neither', NULL, NULL)",
            "INSERT INTO entries VALUES ('both', 1, 'x')",
            "INSERT INTO entries VALUES ('a_fraction', 1.5, NULL)");

        using (var store = _folder.OpenStore())
        {
            Assert.Equal(4, store.GetInt("level"));
            Assert.Equal(["level"], store.Snapshot().Select(entry => entry.Key));
        }

        var lines = _folder.Log.Entries().Select(entry => entry.Text).ToList();
        // One line for each bad row; the good row loads without a word.
        Assert.Equal(4, lines.Count);
        foreach (var key in new[] { "too_big", "neither", "both", "a_fraction" })
            Assert.Single(lines, line => line.Contains($"\"{key}\""));
        Assert.Empty(Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".damaged-*"));
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM entries";
        // The level row and the four bad ones; SQLite hands counts back as long, hence 5L.
        Assert.Equal(5L, count.ExecuteScalar());
    }

    [Fact]
    public void The_write_ahead_files_that_a_crash_left_are_kept_with_the_damaged_copy()
    {
        using (var store = _folder.OpenStore())
        {
            for (var id = 0; id < 500; id++) store.SetInt($"Stars_For_Level_{id}", 3);
        }
        Assert.False(File.Exists(StorePath + "-wal"), "a clean close folds the log into the file");
        // The kill denies the child a clean close, so its writes stay behind in the -wal file.
        using (var writer = StoreWriterProcess.Start(_folder.Path, "newest", 3))
        {
            writer.WaitUntilWritten();
            writer.Kill();
        }
        // Read before the store opens again, as opening or closing a database can fold the log
        // into it and remove the log.
        var wal = File.ReadAllBytes(StorePath + "-wal");
        Assert.NotEmpty(wal);
        using (var file = new FileStream(StorePath, FileMode.Open))
        {
            // The root page of the table, which the three writes in the log leave as it was.
            file.Seek(PageSize, SeekOrigin.Begin);
            file.Write(Enumerable.Repeat((byte)0xA5, PageSize).ToArray());
        }

        _folder.OpenStore().Dispose();

        var kept = Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".damaged-*"), path => !path.EndsWith("-wal") && !path.EndsWith("-shm"));
        // SQLite looks for a log under the database's name plus -wal, so the log belongs to the
        // kept copy only when both are renamed alike.
        Assert.Equal(wal, File.ReadAllBytes(kept + "-wal"));
        Assert.True(File.Exists(kept + "-shm"));
    }

    [Theory]
    [InlineData("the file")]
    [InlineData("the folder and its files, with the log a crash left")]
    [InlineData("the folder and its file")]
    [UnsupportedOSPlatform("windows")]
    public void A_store_that_cannot_be_written_is_found_at_start_and_keeps_every_value_in_memory(string readOnly)
    {
        using (var store = _folder.OpenStore()) store.SetInt("level", 4);
        if (readOnly.Contains("crash"))
        {
            using var writer = StoreWriterProcess.Start(_folder.Path, "newest", 1);
            writer.WaitUntilWritten();
            writer.Kill();
        }

        // The file list is taken before permissions change and, after a crash, includes -wal and
        // -shm as well.
        using (new ReadOnlyPath(readOnly == "the file" ? [StorePath] : Directory.GetFiles(_folder.Path).Append(_folder.Path)))
        using (var store = _folder.OpenStore())
        {
            Assert.Equal(4, store.GetInt("level"));
            // This value lives in the log that the crash left, so the log must be read even though
            // nothing can be written.
            if (readOnly.Contains("crash")) Assert.Equal(1, store.GetInt("newest0"));
            store.SetInt("level", 6);
            store.SetText("LastTime", "-1");
            Assert.Equal(6, store.GetInt("level"));
            Assert.Equal("-1", store.GetText("LastTime"));
        }

        Assert.Contains("kept for this run only", Assert.Single(_folder.Log.Entries()).Text);
    }

    [Fact]
    public void A_write_that_fails_during_a_run_is_said_once_and_every_value_stays_in_memory()
    {
        using var store = _folder.OpenStore();
        store.SetInt("level", 1);
        // The trigger refuses updates, and level already has a row, so the next SetInt fails in
        // the file.
        Tamper("CREATE TRIGGER full_disk BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

        store.SetInt("level", 2);
        store.SetInt("level", 3);
        store.DeleteAll();
        store.SetText("LastTime", "-1");

        // DeleteAll clears the values in memory too, and a missing key reads as 0.
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal("-1", store.GetText("LastTime"));
        // Four changes follow the trigger, yet the log holds one line.
        Assert.Contains("kept for this run only", Assert.Single(_folder.Log.Entries()).Text);
    }
}
