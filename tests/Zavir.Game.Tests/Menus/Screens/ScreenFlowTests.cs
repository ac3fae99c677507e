/*
 * Plays whole paths through the built-in screens and checks which scene ends up active and what
 * the screens draw from saved progress. Each test seeds a store with ScreenGame.StoreWith where it
 * needs one, scripts clicks by object name, runs past the last click and reads the scene or its
 * objects. Clicks are spaced so that the scene opened by one is there before the next.
 */
using Zavir.Engine.Sound;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Menus.Screens;

/// <summary>The menu screens played through the scripted pointer, from the splash to the level they open.</summary>
public class ScreenFlowTests
{
    [Fact]
    public void TheSplashGivesWayToTheMainMenuAndKeepsOneMusicObjectPlaying()
    {
        using var game = new ScreenGame("Splash");

        Assert.True(game.Game.RunUntil(() => game.ActiveScene == "Main menu", 4));
        // The splash rounds its seconds to the nearest whole number and leaves when that is 3, so
        // it ends just past 2.5 s and not at 3 s.
        Assert.InRange(game.Runtime.Time.UnscaledNow, 2.5, 2.6);
        game.Game.RunFrames(2);

        var music = game.Live("Menu_music");
        Assert.NotNull(music);
        Assert.True(music.KeptAlive);
        Assert.True(music.Get<SoundSource>() is { Loop: true, IsPlaying: true });
        // The music object logs this line when it is kept, so a count of 1 shows that no second
        // one took its place.
        Assert.Equal(1, game.CountOf("Awake: "));
    }

    [Fact]
    public void PlayThenChapterOneThenTutorialReachesTheTutorial()
    {
        using var game = new ScreenGame("Main menu", null,
            "{at: 0.2, click: Play_Button}", "{at: 0.5, click: Chapter1_Button}", "{at: 0.8, click: Tutorial}");

        game.Game.RunSeconds(1.2);

        // The list includes the starting scene, so three clicks make four entries.
        Assert.Equal(["Main menu", "LevelSelector", "LevelSelector1", "Tutorial"], game.Runtime.Scenes.LoadedInOrder);
    }

    [Theory]
    [InlineData("LevelSelector1", 0, "Level 1", "LevelSelector1")]
    [InlineData("LevelSelector1", 1, "Level 1", "Level1")]
    [InlineData("LevelSelector1", 0, "Back_Button", "Main menu")]
    [InlineData("LevelSelector", 19, "Chapter2_Button", "LevelSelector")]
    [InlineData("LevelSelector", 20, "Chapter2_Button", "LevelSelector2")]
    [InlineData("LevelSelector", 0, "Back_Button", "Main menu")]
    [InlineData("LevelSelector2", 20, "Back_Button", "LevelSelector")]
    [InlineData("Shop", 0, "Back_Button", "Main menu")]
    [InlineData("OptionsMenu", 0, "Back_Button", "Main menu")]
    [InlineData("Main menu", 0, "Options_Button", "OptionsMenu")]
    [InlineData("Main menu", 0, "Shop_Button", "Shop")]
    public void AClickOpensItsSceneOnlyOnceItIsReached(string screen, int level, string control, string sceneAfterClick)
    {
        // The doubled braces put literal braces into the interpolated string, giving an event such
        // as {at: 0.2, click: Level 1}. A control that is still locked takes the click and leaves
        // the screen as it is, as at saved level 19 for chapter 2, which opens at 20.
        using var game = new ScreenGame(screen, ScreenGame.StoreWith((SavedKeys.Level, level)), $"{{at: 0.2, click: {control}}}");

        game.Game.RunSeconds(0.6);

        Assert.Equal(sceneAfterClick, game.ActiveScene);
    }

    [Fact]
    public void QuitAsksTheGameToClose()
    {
        using var game = new ScreenGame("Main menu", null, "{at: 0.2, click: Quit_Button}");

        game.Game.RunSeconds(0.6);

        Assert.True(game.Runtime.QuitRequested);
    }

    /// <summary>
    /// A saved level of 0 removes no lock, not even the first. From 1 on, the level after the saved
    /// one is open too, so 5 removes locks 1 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(19, 20)]
    public void TheLocksOfOpenLevelsAreGone(int level, int locksRemoved)
    {
        using var game = new ScreenGame("LevelSelector1", ScreenGame.StoreWith((SavedKeys.Level, level)));

        game.Game.RunFrames(2);

        // Live() gives null for a destroyed lock. Comparing the slot numbers and not just their
        // count also catches a gap in the sequence.
        var gone = Enumerable.Range(1, 20).Where(n => game.Live($"Level {n}/Lock") == null);
        Assert.Equal(Enumerable.Range(1, locksRemoved), gone);
    }

    [Fact]
    public void EachSlotShowsTheStarsEarnedThere()
    {
        // Key 0 belongs to the tutorial slot; slots without a stored value must show no star.
        using var game = new ScreenGame("LevelSelector1",
            ScreenGame.StoreWith((SavedKeys.StarsForLevel(0), 3), (SavedKeys.StarsForLevel(5), 2), (SavedKeys.StarsForLevel(20), 1)));

        game.Game.RunFrames(2);

        // Walks 21 slots with three stars each, slot by slot, so the expected list must be in the
        // same order and any extra star fails the test.
        var shown = from slot in new[] { "Tutorial" }.Concat(Enumerable.Range(1, 20).Select(n => $"Level {n}"))
                    from star in new[] { "Star1", "Star2", "Star3" }
                    where game.Live($"{slot}/{star}")!.Get<Engine.Drawing.SpriteRenderer>().Enabled
                    select $"{slot}/{star}";
        Assert.Equal(["Tutorial/Star1", "Tutorial/Star2", "Tutorial/Star3", "Level 5/Star1", "Level 5/Star2", "Level 20/Star1"], shown);
    }

    [Fact]
    public void TheMainMenuShowsTheStarsTheirGoldAndTheRank()
    {
        // The two levels give 6 stars. At 25 gold a star that is 150, plus the bonus of 10 and
        // minus the 25 spent, which leaves 135. Six stars is below 20, so the rank is the lowest.
        var store = ScreenGame.StoreWith((SavedKeys.StarsForLevel(0), 3), (SavedKeys.StarsForLevel(1), 3), (SavedKeys.BonusG, 10), (SavedKeys.SpentMoney, 25));
        using var game = new ScreenGame("Main menu", store);

        game.Game.RunFrames(2);

        Assert.Equal("Stars: 6", game.Live("Total_text")!.Get<Label>().Text);
        Assert.Equal("Gold: 135", game.Live("Gold_text")!.Get<Label>().Text);
        Assert.Equal("Hello there, noob", game.Live("Rank_text")!.Get<Label>().Text);
    }
}
