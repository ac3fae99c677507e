/*
 * Times reads from a KeyValueStore that Setup opens in a temporary folder and fills with stars,
 * money and a time text. Each benchmark makes 40 reads and returns their sum, so that the reads
 * can't be optimised away.
 */
using BenchmarkDotNet.Attributes;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Storage;
using Zavir.Game.Progress;

namespace Zavir.Bench;

/// <summary>
/// One frame's worth of store reads: 40 keys, as the menu and shop components read them every
/// frame. Target: under 10 µs and no allocation.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StoreReadBenchmark
{
    const int KeysPerFrame = 40;

    string _folder = "";
    DebugLog _log = null!;
    KeyValueStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A fresh folder name keeps values saved by an earlier run out of this one.
        _folder = Path.Combine(Path.GetTempPath(), "zavir-bench", Guid.NewGuid().ToString("N"));
        _log = new DebugLog();
        _store = KeyValueStore.Open(_folder, _log);
        for (var id = 0; id <= SavedKeys.LastLevelId; id++) _store.SetInt(SavedKeys.StarsForLevel(id), id % 4);
        _store.SetInt(SavedKeys.SpentMoney, 120);
        _store.SetText(SavedKeys.LastTime, "-8584923124854775808");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store was opened with the log, so it closes first; the folder goes once both are
        // closed.
        _store.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int FortyStarKeys()
    {
        var total = 0;
        for (var id = 0; id < KeysPerFrame; id++) total += _store.GetInt(SavedKeys.StarsForLevel(id));
        return total;
    }

    [Benchmark]
    public int FortyMixedKeys()
    {
        var total = 0;
        // Ten rounds of four reads. Items run from 101 to 106 and start over, and the saved time
        // adds its 20 characters each round. Setup writes nothing under "never written", so that
        // read takes the path of a missing key.
        for (var i = 0; i < KeysPerFrame / 4; i++)
        {
            total += _store.GetInt(SavedKeys.Level);
            total += _store.GetInt(SavedKeys.ItemOwned(101 + i % 6));
            total += _store.GetInt("never written");
            total += _store.GetText(SavedKeys.LastTime).Length;
        }
        return total;
    }
}
