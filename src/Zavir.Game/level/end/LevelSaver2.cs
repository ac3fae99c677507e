using Zavir.Engine.Core;
using Zavir.Game.Progress;

namespace Zavir.Game.Level;

/// <summary>Records a won chapter-2 level: the highest level reached and the stars of this attempt.</summary>
public sealed class LevelSaver2 : Component
{
    /// <summary>Filled in some scenes; nothing reads it.</summary>
    public int TotalSteleInUnivers;

    /// <summary>The stars replace any earlier count of the level, also a higher one.</summary>
    public void SaveLevel(int id)
    {
        LevelReached.Raise(Runtime.Store, id);
        var key = SavedKeys.StarsForLevel(id, chapter2: true);
        Runtime.Store.SetInt(key, Find("Map").Get<TimerStart2>().Stars);
    }
}
