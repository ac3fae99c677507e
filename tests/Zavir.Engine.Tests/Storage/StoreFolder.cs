using Zavir.Engine.Diagnostics;
using Zavir.Engine.Storage;

namespace Zavir.Engine.Tests.Storage;

/// <summary>A data folder of its own for one test, with the log its stores write to; removed afterwards.</summary>
public sealed class StoreFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zavir-tests", Guid.NewGuid().ToString("N"));

    public DebugLog Log { get; } = new();

    public StoreFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public KeyValueStore OpenStore() => KeyValueStore.Open(Path, Log);

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
