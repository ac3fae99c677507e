/*
 * Tests how stored star counts reach the screen: as stars in the two level lists, as the total and
 * as the rank title. The tests put counts in the store, add the components by code, run a frame so
 * that they read the store, and then check renderers or labels. AddStars builds a full list of
 * slots and wires it to a selector before that frame.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Progress;

public class StarDisplayTests
{
    /// <summary>
    /// Counts outside 0 to 3 are held to what a slot can show: -1 shows none and 7 shows three.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void SlotShowsAsManyStarsAsItsCount(int stored, int shown)
    {
        using var game = new ProgressGame().With("Stars_For_Level_5", stored);
        var stars = AddStars<StarsLvlSelector>(game, "C1");
        game.Frame();
        Assert.Equal(Enumerable.Range(1, 3).Select(p => p <= shown), stars[5].Select(IsShown));
        // The other 20 slots have no stored value and must stay hidden.
        Assert.All(stars.Where((_, slot) => slot != 5).SelectMany(s => s), star => Assert.False(IsShown(star)));
    }

    /// <summary>
    /// Slot s of the chapter 2 list reads level 21 + s, so key 26 fills slot 5 and key 41 fills
    /// slot 20. Neither list may pick up the other's counts.
    /// </summary>
    [Fact]
    public void ChapterTwoListReadsItsOwnKeys()
    {
        using var game = new ProgressGame()
            .With("Stars_For_Level_26C2", 2).With("Stars_For_Level_41C2", 1).With("Stars_For_Level_0", 3);
        var chapter1 = AddStars<StarsLvlSelector>(game, "C1");
        var chapter2 = AddStars<StarsLvlSelector2>(game, "C2");
        game.Frame();
        Assert.Equal([true, true, false], chapter2[5].Select(IsShown));
        Assert.Equal([true, false, false], chapter2[20].Select(IsShown));
        Assert.False(IsShown(chapter2[0][0]));
        Assert.Equal([true, true, true], chapter1[0].Select(IsShown));
        Assert.False(IsShown(chapter1[5][0]));
    }

    [Fact]
    public void EmptyStarFieldStopsThePassThere()
    {
        using var game = new ProgressGame().With("Stars_For_Level_2", 3).With("Stars_For_Level_4", 1);
        // star22 is slot 2, position 2. The pass shows star21, fails on the empty field and goes
        // no further, so star23 and the later slot 4 stay hidden despite their stored counts.
        var stars = AddStars<StarsLvlSelector>(game, "C1", leaveEmpty: "star22");
        game.Frame();
        Assert.True(IsShown(stars[2][0]));
        Assert.False(IsShown(stars[2][2]));
        Assert.False(IsShown(stars[4][0]));
    }

    /// <summary>
    /// The cases sit on the edges of the bands: a total of 39 still has the title below, and 40 is
    /// the first of the next. The band from 1000 includes 1500, and 1501 starts the last one.
    /// </summary>
    [Theory]
    [InlineData(19, "Hello there, noob")]
    [InlineData(-5, "Hello there, noob")]
    [InlineData(20, "Hello there, friend of Zavir")]
    [InlineData(39, "Hello there, friend of Zavir")]
    [InlineData(40, "Hello there, helper of the village")]
    [InlineData(59, "Hello there, helper of the village")]
    [InlineData(60, "Hello there, protector of the forest")]
    [InlineData(69, "Hello there, protector of the forest")]
    [InlineData(79, "Hello there, protector of the forest")]
    [InlineData(80, "Hello there, defender of the living")]
    [InlineData(99, "Hello there, defender of the living")]
    [InlineData(100, "Hello there, General Zavir")]
    [InlineData(119, "Hello there, General Zavir")]
    [InlineData(120, "Hello there, savior of the civilization")]
    [InlineData(126, "Hello there, savior of the civilization")]
    [InlineData(140, "Hello there, king of DezovEvev")]
    [InlineData(159, "Hello there, king of DezovEvev")]
    [InlineData(160, "Hello there, guardian angel")]
    [InlineData(199, "Hello there, guardian angel")]
    [InlineData(200, "Hello there, sponsor of Quorvel")]
    [InlineData(299, "Hello there, sponsor of Quorvel")]
    [InlineData(300, "Hello there, superhero")]
    [InlineData(499, "Hello there, superhero")]
    [InlineData(500, "Hello there and thanks for playing")]
    [InlineData(999, "Hello there and thanks for playing")]
    [InlineData(1000, "WTF?! GET A LIFE")]
    [InlineData(1499, "WTF?! GET A LIFE")]
    [InlineData(1500, "WTF?! GET A LIFE")]
    [InlineData(1501, "Hello there, Hacker")]
    public void RankTitleByBand(int total, string title)
    {
        using var game = new ProgressGame();
        game.Add<Stars>("Total_text");
        var rank = game.Add<Rank>("Rank_text");
        rank.Owner.Add<Engine.Ui.Label>();
        game.Frame();
        // The total is overwritten only after the first frame, because Stars works it out from the
        // store in that frame. The second frame lets Rank read the new value.
        game.Object("Total_text").Get<Stars>().Total_Stars = total;
        game.Frame();
        Assert.Equal(title, rank.TextPro!.Text);
    }

    [Fact]
    public void TotalAddsBothChaptersAndDropsNegativeCounts()
    {
        // The total is 3 + 5 + 4 = 12. The stored 5 is not cut to 3, and the stored -2 neither
        // lowers nor replaces the 4 set in stars7 below.
        using var game = new ProgressGame()
            .With("Stars_For_Level_41C2", 3).With("Stars_For_Level_3", 5).With("Stars_For_Level_7", -2);
        var label = game.Add<Engine.Ui.Label>("Total_text");
        var stars = game.Add<Stars>("Total_text");
        stars.stars7 = 4;
        game.Frame();
        Assert.Equal(12, stars.Total_Stars);
        Assert.Equal("Stars: 12", label.Text);
    }

    [Fact]
    public void CompleteGameIsSaviour()
    {
        using var game = new ProgressGame();
        // Ids 0 to 41 are 42 levels, 21 in each chapter with its tutorial, and at 3 stars each
        // they give 126. That lies in the band starting at 120.
        for (var id = 0; id <= 41; id++) game.Store.SetInt(SavedKeys.StarsForLevel(id), 3);
        game.Add<Engine.Ui.Label>("Total_text");
        var stars = game.Add<Stars>("Total_text");
        game.Frame();
        Assert.Equal(126, stars.Total_Stars);
    }

    static bool IsShown(SceneObject star) => star.Get<SpriteRenderer>().Enabled;

    /// <summary>
    /// Returns the stars as [slot][position - 1], with slot 0 to 20 and position 1 to 3. The star
    /// whose field is named by leaveEmpty is still created and returned, but the selector's field
    /// stays null.
    /// </summary>
    static SceneObject[][] AddStars<T>(ProgressGame game, string prefix, string? leaveEmpty = null) where T : Component, new()
    {
        var selector = game.Add<T>(prefix + "Selector");
        // The ToArray calls at the end run the whole query at once; left lazy, the fields would
        // not be set before the test's first frame.
        return Enumerable.Range(0, 21).Select(slot => Enumerable.Range(1, 3).Select(position =>
        {
            var star = game.Object($"{prefix}star{slot}{position}");
            // Each star starts hidden, so one found shown was switched on by the selector.
            star.Add<SpriteRenderer>().Enabled = false;
            var field = $"star{slot}{position}";
            if (field != leaveEmpty) typeof(T).GetField(field)!.SetValue(selector, star);
            return star;
        }).ToArray()).ToArray();
    }
}
