using Zavir.Engine.Storage;

namespace Zavir.Game.Level;

/// <summary>
/// A level's saved stars are the best of its attempts: replaying it for fewer stars must not take back
/// stars already earned, nor the rank and the gold they gave (gold already spent would go below zero).
/// </summary>
internal static class BestStars
{
    public static void Save(IKeyValueStore store, string key, int stars)
    {
        // An equal count is written too, so the key exists after a first save of 0 stars, as before.
        if (store.GetInt(key) <= stars) store.SetInt(key, stars);
    }
}
