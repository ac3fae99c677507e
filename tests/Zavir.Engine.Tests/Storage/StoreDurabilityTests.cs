/*
 * Runs a store in this process against a child process that writes to the same folder, to check
 * that writes survive a kill and that neither side undoes the other's. In each test the child
 * reports its writes before it is killed, so a missing value means a lost write and not an
 * unfinished one. The final values are read through a newly opened store, which has to take them
 * from the file.
 */
using System.Diagnostics;

namespace Zavir.Engine.Tests.Storage;

public sealed class StoreDurabilityTests : IDisposable
{
    readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_survives_its_process_being_killed_right_after_the_call()
    {
        using (var writer = StoreWriterProcess.Start(_folder.Path, "level", 1))
        {
            writer.WaitUntilWritten();
            writer.Kill();
        }

        using var store = _folder.OpenStore();
        // With a count of 1 the child writes a single key, level0, with the value 1.
        Assert.Equal(1, store.GetInt("level0"));
        Assert.Empty(_folder.Log.Entries());
    }

    [Fact]
    public void Two_processes_writing_at_once_lose_nothing()
    {
        const int childCount = 300;
        var parentCount = 0;
        using (var store = _folder.OpenStore())
        using (var writer = StoreWriterProcess.Start(_folder.Path, "child", childCount))
        {
            // Keeps writing for as long as the child does, so that the two contend for the file throughout;
            // the pause lets the child's waits for the file end in time.
            var limit = Stopwatch.StartNew();
            // The 60 seconds end the loop if the child hangs; WaitUntilWritten then fails the test
            // if no report comes.
            while (!writer.HasReported && limit.Elapsed < TimeSpan.FromSeconds(60))
            {
                store.SetInt("parent" + parentCount, parentCount + 1);
                parentCount++;
                Thread.Sleep(1);
            }
            writer.WaitUntilWritten();
            writer.Kill();
        }

        using var reopened = _folder.OpenStore();
        // Values start at 1, so a lost key, which reads as 0, cannot pass for a written one.
        for (var i = 0; i < parentCount; i++) Assert.Equal(i + 1, reopened.GetInt("parent" + i));
        for (var i = 0; i < childCount; i++) Assert.Equal(i + 1, reopened.GetInt("child" + i));
        // The total also catches keys that neither side meant to write.
        Assert.Equal(parentCount + childCount, reopened.Snapshot().Count);
        Assert.Empty(_folder.Log.Entries());
    }

    [Fact]
    public void Two_copies_raising_a_value_never_lower_it()
    {
        using var store = _folder.OpenStore();
        store.SetInt("level", 2);
        using (var other = StoreWriterProcess.Start(_folder.Path, "level", 5, "raise"))
        {
            other.WaitUntilWritten();
            other.Kill();
        }

        // This copy still remembers 2, and raises the level to 3.
        store.RaiseInt("level", 3);
        // The key does not exist yet, so raising it has to create it.
        store.RaiseInt("stars", 1);

        // The file's 5 wins over the 3 asked for, and the store's own memory takes it over.
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(1, store.GetInt("stars"));
        using var reopened = _folder.OpenStore();
        Assert.Equal(5, reopened.GetInt("level"));
        Assert.Equal(1, reopened.GetInt("stars"));
        Assert.Empty(_folder.Log.Entries());
    }

    [Fact]
    public void Two_copies_adding_to_a_sum_keep_both_additions()
    {
        using var store = _folder.OpenStore();
        store.SetInt("SpentMoney", 100);
        using (var other = StoreWriterProcess.Start(_folder.Path, "SpentMoney", 50, "add"))
        {
            other.WaitUntilWritten();
            other.Kill();
        }

        // This copy still remembers 100, and adds 20 to it.
        store.AddInt("SpentMoney", 20);
        store.AddInt("BonusG", 7);

        // 100 + 50 from the child + 20 = 170; adding to the remembered 100 would give 120 and lose
        // the child's 50.
        Assert.Equal(170, store.GetInt("SpentMoney"));
        Assert.Equal(7, store.GetInt("BonusG"));
        using var reopened = _folder.OpenStore();
        Assert.Equal(170, reopened.GetInt("SpentMoney"));
        Assert.Equal(7, reopened.GetInt("BonusG"));
        Assert.Empty(_folder.Log.Entries());
    }
}
