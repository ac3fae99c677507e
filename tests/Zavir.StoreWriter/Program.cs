using Zavir.Engine.Diagnostics;
using Zavir.Engine.Storage;

// Test helper: writes the integers 1 to count under "<prefix>0" to "<prefix>(count-1)" into a folder's store
// (or, with "raise" or "add", raises the key "<prefix>" to count or adds count to it), says "written" and
// then waits to be killed, so a test can check what survives the kill.
if (args.Length is not (3 or 4) || !int.TryParse(args[2], out var count) || args.Length == 4 && args[3] is not ("raise" or "add"))
{
    Console.Error.WriteLine("usage: Zavir.StoreWriter <folder> <key prefix> <count> [raise|add]");
    return 2;
}

using var log = new DebugLog(echoToConsole: true);
var store = KeyValueStore.Open(args[0], log);
if (args.Length == 3)
    for (var i = 0; i < count; i++) store.SetInt(args[1] + i, i + 1);
else if (args[3] == "raise") store.RaiseInt(args[1], count);
else store.AddInt(args[1], count);
Console.WriteLine("written");
Thread.Sleep(Timeout.Infinite);
return 0;
