/*
 * Checks what LevelSaver and LevelSaver2 write to the key-value store when a level ends. Each test
 * fills an in-memory store, builds the level over it, calls SaveLevel through the guard and
 * compares the whole store, so an unexpected extra key fails as well. The level reached is shared
 * by both chapters under "level", while star keys of chapter 2 end in "C2".
 */
using Zavir.Engine.Core;
using Zavir.Engine.Storage;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Level.Sandbox;

public class LevelSaverTests
{
    /// <summary>
    /// "level" becomes the larger of its old value and the id: 3 with id 4 gives 4, 30 with id 25
    /// stays 30. Stars follow the same rule, so an earlier 3 survives a new 1.
    /// </summary>
    [Theory]
    // chapter, "level" before (-1: fresh store), earlier stars of the level, level id, stars now, "level" after, star key
    [InlineData(1, -1, -1, 0, 2, 0, "Stars_For_Level_0")]
    [InlineData(1, 3, -1, 4, 3, 4, "Stars_For_Level_4")]
    [InlineData(1, 7, 3, 5, 1, 7, "Stars_For_Level_5")]
    [InlineData(2, 7, -1, 25, 2, 25, "Stars_For_Level_25C2")]
    [InlineData(2, 30, 3, 25, 0, 30, "Stars_For_Level_25C2")]
    [InlineData(2, 3, -1, 5, 2, 5, "Stars_For_Level_5C2")]
    [InlineData(1, 30, -1, 25, 1, 30, "Stars_For_Level_25")]
    [InlineData(1, 7, 1, 5, 3, 7, "Stars_For_Level_5")]
    public void SaveLevelRaisesTheLevelReachedAndKeepsTheBestStars(
        int chapter, int levelBefore, int starsBefore, int id, int stars, int levelAfter, string starKey)
    {
        var store = KeyValueStore.InMemory();
        if (levelBefore >= 0) store.SetInt("level", levelBefore);
        if (starsBefore >= 0) store.SetInt(starKey, starsBefore);
        using var level = chapter == 1 ? LevelFixture.Chapter1(store) : LevelFixture.Chapter2(store);
        var saver = chapter == 1 ? (Component)level.Object("Saver").Add<LevelSaver>() : level.Object("Saver").Add<LevelSaver2>();
        level.Settle();
        // The stars are set after the saver has started, so it must read them from the clock at
        // the time of saving.
        if (chapter == 1) level.Clock!.Stars = stars;
        else level.Clock2!.Stars = stars;

        Save(level, saver, id);

        var expected = new Dictionary<string, object> { ["level"] = levelAfter, [starKey] = Math.Max(stars, starsBefore) };
        // Id 0 does not exceed the 0 that a missing key counts as, so "level" is not written at
        // all and only the star key is expected.
        if (levelBefore < 0 && levelAfter == 0) expected.Remove("level");
        Assert.Equal(expected, Values(store));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void BesideTheOtherChaptersClockOnlyTheLevelReachedIsSaved(int saverChapter)
    {
        var store = KeyValueStore.InMemory();
        using var level = saverChapter == 1 ? LevelFixture.Chapter2(store) : LevelFixture.Chapter1(store);
        var saver = saverChapter == 1 ? (Component)level.Object("Saver").Add<LevelSaver>() : level.Object("Saver").Add<LevelSaver2>();
        level.Settle();

        Save(level, saver, 25);

        // The level is written before the stars are read from the missing clock, so that value
        // remains although the save then fails with one logged error.
        Assert.Equal(new Dictionary<string, object> { ["level"] = 25 }, Values(store));
        Assert.Equal(1, level.ErrorLinesFrom(saver.GetType().Name));
    }

    /// <summary>
    /// Running inside the guard turns an exception into a log entry, which ErrorLinesFrom can
    /// count.
    /// </summary>
    static void Save(LevelFixture level, Component saver, int id) =>
        level.Runtime.Guard.Run(saver, component =>
        {
            if (component is LevelSaver chapter1) chapter1.SaveLevel(id);
            else ((LevelSaver2)component).SaveLevel(id);
        }, "SaveLevel");

    static Dictionary<string, object> Values(KeyValueStore store) =>
        store.Snapshot().ToDictionary(entry => entry.Key, entry => entry.Value.IsText ? (object)entry.Value.Text! : entry.Value.Integer);
}
