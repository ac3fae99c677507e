using Zavir.Engine.Core;
using Zavir.Game.Progress;

namespace Zavir.Game.Level;

/// <summary>Records a won chapter-1 level: the highest level reached and the best stars of its attempts.</summary>
public sealed class LevelSaver : Component
{
    /// <summary>Filled in some scenes; nothing reads it.</summary>
    public int TotalSteleInUnivers;

    /// <summary>The stars are kept when they beat the level's earlier count (see <see cref="BestStars"/>).</summary>
    public void SaveLevel(int id)
    {
        LevelReached.Raise(Runtime.Store, id);
        var key = SavedKeys.StarsForLevel(id, chapter2: false);
        BestStars.Save(Runtime.Store, key, Find("Map").Get<TimerStart>().Stars);
    }
}
