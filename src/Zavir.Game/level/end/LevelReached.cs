using Zavir.Engine.Storage;
using Zavir.Game.Progress;

namespace Zavir.Game.Level;

/// <summary>The highest level id saved, which only ever grows.</summary>
internal static class LevelReached
{
    public static void Raise(IKeyValueStore store, int levelId)
    {
        if (store.GetInt(SavedKeys.Level) < levelId) store.SetInt(SavedKeys.Level, levelId);
    }
}
