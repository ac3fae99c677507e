/*
 * Tests the small menu components on the menu test scenes: the splash timer, the music object that
 * survives scene loads, the back key, stored progress, volume and quality. Each test builds a
 * MenuGame, runs a frame, then acts by loading a scene, pressing a button through Press() or
 * adding a component, and runs more frames before it checks. Many of the cases turn on one shared
 * thing, the object named "Menu_music", which other components find by name across scenes.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Sound;
using Zavir.Engine.Storage;
using Zavir.Game.Menus;
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Menus;

public class MenuTests
{
    /// <summary>
    /// The guard catches what the handler throws and logs it, which is how the tests below can
    /// assert on a NullReferenceException entry after a press.
    /// </summary>
    static void Press<T>(MenuGame game, string objectName, Action<T> call) where T : Component =>
        game.Runtime.Guard.Run(game.Component<T>(objectName), component => call((T)component), "button");

    /// <summary>
    /// Destroyed objects are filtered out explicitly, so the count covers just the live ones.
    /// </summary>
    static int MusicObjects(MenuGame game) => game.Runtime.Objects.All.Count(o => o.Name == "Menu_music" && !o.IsDestroyed);

    /// <summary>
    /// The seconds are rounded half to even, so 2.5 becomes 2 and the splash stays, while 2.51
    /// becomes 3 and the main menu opens.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "Splash")]
    [InlineData(2.51f, "Main menu")]
    public void SplashMovesOnOnceTheRoundedSecondsReachThree(float timer, string sceneAfterFrame)
    {
        using var game = new MenuGame("Splash");
        game.Frames(1);
        // With time stopped, the next frame adds nothing to the timer and the value set below is
        // the one that gets rounded.
        game.Runtime.Time.Scale = 0f;
        game.Component<Splash>("Splash").timer = timer;
        game.Frames(1);
        Assert.Equal(sceneAfterFrame, game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void OnlyTheFirstMusicObjectOfARunIsKept()
    {
        using var game = new MenuGame("Main menu");
        game.Frames(1);
        var first = game.Runtime.Objects.Find("Menu_music");
        // Loading the menu a second time brings in the scene's own music object beside the one
        // kept from the first load.
        game.Runtime.Scenes.Load("Main menu");
        game.Frames(2);

        Assert.True(first.KeptAlive);
        // Both objects are alive here, but only the first has logged its "Awake: " line. The
        // second belongs to the scene, so the load of Level2 below removes it and leaves one.
        Assert.Equal(2, MusicObjects(game));
        Assert.Single(game.Lines(), line => line.StartsWith("Awake: ", StringComparison.Ordinal));
        Assert.Equal("Awake: " + first, game.Lines().Single(line => line.StartsWith("Awake: ", StringComparison.Ordinal)));

        game.Runtime.Scenes.Load("Level2");
        game.Frames(1);
        Assert.Equal(1, MusicObjects(game));
    }

    [Fact]
    public void MutingAndReturningToTheMenuLeaveThePlaybackAlone()
    {
        using var game = new MenuGame("Main menu");
        game.Frames(1);
        var music = game.Runtime.Objects.Find("Menu_music").Get<SoundSource>();
        // The source needs a clip to play, because the test follows the play position to show that
        // playback runs on.
        music.Clip = TestClips.Named("menu music");
        music.Play();
        game.Frames(1);
        var beforeMute = music.PlayPosition;

        // Level1 holds the Mute component, which looks up the music object and silences it; the
        // position must still advance while muted.
        game.Runtime.Scenes.Load("Level1");
        game.Frames(2);
        Assert.True(music.Mute);
        Assert.True(music.IsPlaying);
        var muted = music.PlayPosition;
        Assert.True(muted > beforeMute, $"the muted music stood at {muted} s, from {beforeMute} s");

        Press<GoToMainMenu>(game, "Map", menu => menu.GoToMenu());
        game.Frames(1);
        Assert.False(music.Mute);
        Assert.True(music.IsPlaying);
        // A restart would put the position back near zero, so a value beyond the muted one shows
        // that the same playback continued.
        Assert.True(music.PlayPosition > muted, $"the unmuted music went back to {music.PlayPosition} s, from {muted} s");
        Assert.Equal("Main menu", game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void GoingToTheMenuWithoutMusicLogsTheFailureAndStillLoadsTheMenu()
    {
        // The "Bare" scene leaves no music object behind, so the lookup in GoToMenu fails; the
        // menu must load all the same.
        using var game = new MenuGame("Bare");
        game.Frames(1);
        Press<GoToMainMenu>(game, "Map", menu => menu.GoToMenu());
        game.Frames(1);
        Assert.True(game.Logged("NullReferenceException: no active object named \"Menu_music\""));
        Assert.Equal("Main menu", game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void MuteWithoutMusicOnlyLogsTheFailure()
    {
        using var game = new MenuGame("Level1");
        game.Frames(2);
        // Logged() compares only the start of a line, so the text may stop in the middle of the
        // parenthesis.
        Assert.True(game.Logged("NullReferenceException: no active object named \"Menu_music\" (in Mute.start"));
        Assert.Equal("Level1", game.Runtime.Scenes.ActiveName);
    }

    [Theory]
    [InlineData("Main menu", true)]
    [InlineData("Bare", false)]
    public void TheBackKeyQuitsOnlyWhileAMusicObjectExists(string firstScene, bool quits)
    {
        using var game = new MenuGame(firstScene);
        game.Frames(1);
        // Both cases press the key in Level2. They differ only in whether the first scene left a
        // kept music object there to react to it.
        game.Runtime.Scenes.Load("Level2");
        game.Frames(1);
        game.Input.Press();
        game.Frames(1);
        Assert.Equal(quits, game.Runtime.QuitRequested);
    }

    [Fact]
    public void DestroyingTheMusicObjectStopsTheBackKey()
    {
        using var game = new MenuGame("Main menu");
        game.Frames(1);
        var music = game.Runtime.Objects.Find("Menu_music");
        // Adding the component is enough to remove the music object, and with it goes the reaction
        // to the back key.
        game.Runtime.Objects.Create("Remover").Add<DestroyTheDontDestroy>();
        game.Frames(2);
        game.Input.Press();
        game.Frames(1);
        Assert.True(music.IsDestroyed);
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void TheRemoverTakesAMusicObjectWhenCreatedAndAnotherBeforeItsFirstFrame()
    {
        using var game = new MenuGame("Main menu");
        game.Frames(1);
        // A second load gives two live music objects, one for each of the remover's two passes:
        // the first when it is added, the second before its first frame. A single pass would leave
        // a count of 1.
        game.Runtime.Scenes.Load("Main menu");
        game.Frames(1);
        Assert.Equal(2, MusicObjects(game));

        game.Runtime.Objects.Create("Remover").Add<DestroyTheDontDestroy>();
        game.Frames(1);
        Assert.Equal(0, MusicObjects(game));
    }

    [Fact]
    public void DeleteAllReturnsProgressAndClothesToAFreshStore()
    {
        var store = KeyValueStore.InMemory();
        // The values are written before the game exists, and the test keeps its own reference to
        // the store, so it can read the result directly. A key that is gone reads as 0.
        store.SetInt(SavedKeys.Level, 7);
        store.SetInt(SavedKeys.ItemOwned(101), 1);
        using var game = new MenuGame("Main menu", store);
        game.Frames(1);
        Press<DeleteStoredPrefs>(game, "Menu", prefs => prefs.DeleteAll());
        Assert.Equal(0, store.GetInt(SavedKeys.Level));
        Assert.Equal(0, store.GetInt(SavedKeys.ItemOwned(101)));
    }

    [Fact]
    public void SetVolumeWritesTheMixerAndFailsWithoutOne()
    {
        using var game = new MenuGame("Options");
        game.Frames(1);
        Press<OptionsMenu>(game, "WithMixer", options => options.SetVolume(-20f));
        // This object has no mixer, so the call fails and is logged, and the mixer's volume stays
        // at the -20 set by the press before.
        Press<OptionsMenu>(game, "WithoutMixer", options => options.SetVolume(-40f));

        Assert.True(game.Runtime.Audio.Mixer("main").TryGetFloat("volume", out var volume));
        Assert.Equal(-20f, volume);
        Assert.True(game.Logged("NullReferenceException"));
    }

    [Fact]
    public void QualityChoiceAppliesAndSetQualityKeepsIt()
    {
        using var game = new MenuGame("Options");
        game.Frames(1);
        Press<OptionsMenu>(game, "WithMixer", options => options.SetQuality(1));
        Assert.Equal(1, game.Runtime.Quality.Level);
        // A choice made through the options counts as the player's own, so a SetQuality component
        // added later leaves level 1 alone.
        game.Runtime.Objects.Create("Quality").Add<SetQuality>();
        game.Frames(1);
        Assert.Equal(1, game.Runtime.Quality.Level);
    }

    [Fact]
    public void WithoutAChoiceSetQualityRestoresTheHighestLevel()
    {
        using var game = new MenuGame("Options");
        // Setting the level directly does not count as a choice, so SetQuality puts it back to 5,
        // the highest.
        game.Runtime.Quality.SetLevel(1, true);
        game.Runtime.Objects.Create("Quality").Add<SetQuality>();
        game.Frames(1);
        Assert.Equal(5, game.Runtime.Quality.Level);
    }
}
