using Zavir.Engine.Storage;
using Zavir.Game.Progress;

namespace Zavir.Game.Level;

/// <summary>The highest level id saved, which only ever grows, also when another copy of the game saves meanwhile.</summary>
internal static class LevelReached
{
    public static void Raise(IKeyValueStore store, int levelId)
    {
        store.RaiseInt(SavedKeys.Level, levelId);
    }
}
