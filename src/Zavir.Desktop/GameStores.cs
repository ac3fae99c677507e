using Zavir.Engine.Diagnostics;
using Zavir.Engine.Storage;

namespace Zavir.Desktop;

/// <summary>Opens the player's saved-progress store in the data folder.</summary>
internal static class GameStores
{
    public static IKeyValueStore Open(UserFolders folders, DebugLog log) => KeyValueStore.Open(folders.DataFolder, log);
}
