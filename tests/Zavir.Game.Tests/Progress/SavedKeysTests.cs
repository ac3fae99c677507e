/*
 * Pins down the exact text of the keys under which stars and owned items are saved, since a
 * changed key would no longer find values already stored. Each test also asks twice and expects
 * the same string object.
 */
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Progress;

public sealed class SavedKeysTests
{
    [Theory]
    [InlineData(0, "Stars_For_Level_0")]
    [InlineData(5, "Stars_For_Level_5")]
    [InlineData(20, "Stars_For_Level_20")]
    [InlineData(21, "Stars_For_Level_21C2")]
    [InlineData(25, "Stars_For_Level_25C2")]
    [InlineData(41, "Stars_For_Level_41C2")]
    public void A_levels_star_key_carries_its_id_and_in_chapter_2_the_suffix(int levelId, string key)
    {
        Assert.Equal(key, SavedKeys.StarsForLevel(levelId));
        // Same compares references, so a key built afresh on each call would fail even with equal
        // text.
        Assert.Same(SavedKeys.StarsForLevel(levelId), SavedKeys.StarsForLevel(levelId));
    }

    /// <summary>
    /// With the chapter given, the id no longer decides the suffix: 5 can carry C2 and 25 can go
    /// without it. The overload without a chapter adds it from 21 on.
    /// </summary>
    [Theory]
    [InlineData(5, false, "Stars_For_Level_5")]
    [InlineData(5, true, "Stars_For_Level_5C2")]
    [InlineData(25, true, "Stars_For_Level_25C2")]
    [InlineData(25, false, "Stars_For_Level_25")]
    public void A_savers_star_key_follows_its_chapter_whatever_the_id(int levelId, bool chapter2, string key)
    {
        Assert.Equal(key, SavedKeys.StarsForLevel(levelId, chapter2));
        Assert.Same(SavedKeys.StarsForLevel(levelId, chapter2), SavedKeys.StarsForLevel(levelId, chapter2));
    }

    [Theory]
    [InlineData(1, "Sitem1")]
    [InlineData(106, "Sitem106")]
    [InlineData(201, "Sitem201")]
    [InlineData(402, "Sitem402")]
    public void An_items_key_carries_its_id(int itemId, string key)
    {
        Assert.Equal(key, SavedKeys.ItemOwned(itemId));
        Assert.Same(SavedKeys.ItemOwned(itemId), SavedKeys.ItemOwned(itemId));
    }
}
