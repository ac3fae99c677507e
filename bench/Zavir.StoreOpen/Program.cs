using System.Diagnostics;
using System.Globalization;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Storage;
using Zavir.Game.Progress;

// Opens the store in <folder> as a start does, after the log file beside it, and prints the milliseconds that
// KeyValueStore.Open took. With "seed" it first gives the folder a returning player's store instead.
if (args is not ([_] or [_, "seed"]))
{
    Console.Error.WriteLine("usage: Zavir.StoreOpen <folder> [seed]");
    return 2;
}
var folder = args[0];
Directory.CreateDirectory(folder);
using var log = new DebugLog(Path.Combine(folder, "zavir.log"), echoToConsole: true);
if (args is [_, "seed"])
{
    using var seeded = KeyValueStore.Open(folder, log);
    for (var id = 0; id <= SavedKeys.LastLevelId; id++) seeded.SetInt(SavedKeys.StarsForLevel(id), id % 4);
    for (var item = 101; item < 107; item++) seeded.SetInt(SavedKeys.ItemOwned(item), 1);
    seeded.SetInt(SavedKeys.Level, SavedKeys.LastLevelId);
    seeded.SetInt(SavedKeys.SpentMoney, 120);
    seeded.SetText(SavedKeys.LastTime, "-8584923124854775808");
    return 0;
}
var clock = Stopwatch.StartNew();
using var store = KeyValueStore.Open(folder, log);
var elapsed = clock.Elapsed;
Console.WriteLine(elapsed.TotalMilliseconds.ToString("F2", CultureInfo.InvariantCulture));
// A store that came up empty did not read the player's file: its time says nothing.
return store.Snapshot().Count > 0 ? 0 : 1;
