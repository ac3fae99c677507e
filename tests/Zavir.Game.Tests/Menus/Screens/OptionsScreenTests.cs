/*
 * Plays the options screen with timed pointer events and checks the mixer, the quality level and
 * the saved progress behind it. Each test passes its events to a ScreenGame, then runs the game to
 * a moment between or after those events and reads the result. The times in the events and the
 * seconds run must therefore stay in step.
 */
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Menus.Screens;

/// <summary>The options screen worked with the scripted pointer: volume, quality and the erase question.</summary>
public class OptionsScreenTests
{
    // The volume slider spans view x 500 to 920 at y 540; the quality list hangs below its box (y 408 down), 64 a row.
    const string VolumeAtAQuarter = "{at: 0.2, move: [605, 540]}";
    /// <summary>
    /// The first row covers y 408 to 344 and the second 344 to 280, so y 312 is the middle of the
    /// second row, which is quality level 1.
    /// </summary>
    const string LowQualityRow = "{at: 0.6, move: [700, 312]}";

    [Fact]
    public void DraggingTheVolumeSliderSetsTheMixersVolume()
    {
        // The slider is 420 wide and runs from -80 to 0: x 605 is a quarter along and gives -60, x
        // 710 is halfway and gives -40. The last move, to the far left, comes after the release
        // and must change nothing.
        using var game = new ScreenGame("OptionsMenu", null,
            VolumeAtAQuarter, "{at: 0.3, press: true}", "{at: 0.5, move: [710, 540]}", "{at: 0.6, release: true}", "{at: 0.7, move: [500, 540]}");

        // Stops at 0.4 s, after the press at 0.3 and before the drag at 0.5.
        game.Game.RunSeconds(0.4);
        Assert.Equal(-60f, Volume(game), 0.01f);
        game.Game.RunSeconds(0.6);
        Assert.Equal(-40f, Volume(game), 0.01f);
        Assert.Equal(-40f, game.Live("Volume_Slider")!.Get<Slider>().Value, 0.01f);
    }

    [Fact]
    public void OnOpeningTheScreenShowsTheVolumeAndQualityInForce()
    {
        using var game = new ScreenGame("Main menu");
        game.Runtime.Audio.Mixer("main").SetFloat("volume", -30f);
        game.Runtime.Quality.SetLevel(2, true);
        // Marks level 2 as the player's choice; otherwise opening the options would put the
        // highest level back.
        game.Runtime.Quality.ChosenByPlayer = true;
        game.Runtime.Scenes.Load("OptionsMenu");
        game.Game.RunFrames(3);

        Assert.Equal(-30f, game.Live("Volume_Slider")!.Get<Slider>().Value);
        Assert.Equal(2, game.Live("Quality_Dropdown")!.Get<Dropdown>().Value);
        Assert.Equal(2, game.Runtime.Quality.Level);
    }

    [Fact]
    public void ChoosingAQualityInTheListSetsTheQualityLevel()
    {
        // The click at 0.2 opens the list, and the row is then pressed and released by position,
        // since a row has no scene name used here.
        using var game = new ScreenGame("OptionsMenu", null,
            "{at: 0.2, click: Quality_Dropdown}", LowQualityRow, "{at: 0.7, press: true}", "{at: 0.8, release: true}");

        // The first frame comes before any event, so the list still shows the starting level, 5.
        game.Game.RunFrames(1);
        Assert.Equal(5, game.Live("Quality_Dropdown")!.Get<Dropdown>().Value);
        game.Game.RunSeconds(1);

        Assert.Equal(1, game.Live("Quality_Dropdown")!.Get<Dropdown>().Value);
        Assert.Equal(1, game.Runtime.Quality.Level);
    }

    [Fact]
    public void OpeningTheOptionsPutsTheHighestQualityBackAndEndsTheMenuMusic()
    {
        // The splash ends at about 2.5 s, so the click at 3.5 s lands on the main menu.
        using var game = new ScreenGame("Splash", null, "{at: 3.5, click: Options_Button}");
        Assert.True(game.Game.RunUntil(() => game.ActiveScene == "Main menu", 4));
        // The level is lowered without being marked as the player's choice, which is why opening
        // the options may raise it to 5 again.
        game.Runtime.Quality.SetLevel(1);
        Assert.NotNull(game.Live("Menu_music"));

        Assert.True(game.Game.RunUntil(() => game.ActiveScene == "OptionsMenu", 2));
        game.Game.RunFrames(2);

        Assert.Equal(5, game.Runtime.Quality.Level);
        Assert.Equal(5, game.Live("Quality_Dropdown")!.Get<Dropdown>().Value);
        Assert.Null(game.Live("Menu_music"));
    }

    // While the question is hidden its Yes button takes no press: the click lands on the erase button beneath.
    [Theory]
    [InlineData(new[] { "{at: 0.2, click: Yes_Button}" }, 5, 1f)]
    [InlineData(new[] { "{at: 0.2, click: Erase_Button}" }, 5, 1f)]
    [InlineData(new[] { "{at: 0.2, click: Erase_Button}", "{at: 0.5, click: No_Button}" }, 5, 0f)]
    [InlineData(new[] { "{at: 0.2, click: Erase_Button}", "{at: 0.5, click: Yes_Button}" }, 0, 0f)]
    public void ProgressIsErasedOnlyWhenTheQuestionIsAnsweredYes(string[] clicks, int levelAfter, float panelAlphaAfter)
    {
        using var game = new ScreenGame("OptionsMenu", ScreenGame.StoreWith((SavedKeys.Level, 5)), clicks);

        // One second covers both clicks, at 0.2 and 0.5. An alpha of 1 afterwards means the
        // question is still open and waiting for its answer.
        game.Game.RunSeconds(1);

        Assert.Equal(levelAfter, game.Store.GetInt(SavedKeys.Level));
        Assert.Equal(panelAlphaAfter, game.Live("Confirm_Panel")!.Get<CanvasGroup>().Alpha);
        Assert.Equal("OptionsMenu", game.ActiveScene);
    }

    /// <summary>
    /// The assertion makes a mixer without a "volume" parameter fail the test, where the out value
    /// alone could pass for a real reading.
    /// </summary>
    static float Volume(ScreenGame game)
    {
        Assert.True(game.Runtime.Audio.Mixer("main").TryGetFloat("volume", out var volume));
        return volume;
    }
}
