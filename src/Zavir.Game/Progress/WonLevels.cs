using Zavir.Engine.Storage;

namespace Zavir.Game.Progress;

/// <summary>Whether the player has won any level yet, from the saved progress: unasked ads wait until then.</summary>
public static class WonLevels
{
    public static bool Any(IKeyValueStore store)
    {
        // "level" only grows when a won level is saved; the Tutorial (id 0) leaves it at 0 but saves its stars.
        if (store.GetInt(SavedKeys.Level) > 0) return true;
        for (var id = 0; id <= SavedKeys.LastLevelId; id++)
            if (store.GetInt(SavedKeys.StarsForLevel(id)) > 0) return true;
        return false;
    }
}
