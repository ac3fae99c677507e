/*
 * Checks where the menus and level buttons ask for ads, which placement they show and what happens
 * to the game meanwhile. The first tests use MenuGame and its ad service, with readiness decided
 * by whether Game waits for the ads. The last two put CountingAds in its place, which answers by
 * number of questions, so they can check exactly what was asked and how often.
 */
using Zavir.Engine.Ads;
using Zavir.Engine.Core;
using Zavir.Game.Menus;

namespace Zavir.Game.Tests.Menus;

public class AdCallTests
{
    /// <summary>A game whose service is initialised and, when asked, has had time to make its placements ready.</summary>
    static MenuGame Game(string scene, bool adReady)
    {
        var game = new MenuGame(scene);
        // Initialising alone leaves the placements not ready; only the wait below makes them so,
        // which gives the two halves of each adReady case.
        game.Ads.Initialize(AdGameIdentifier.Value, true);
        if (adReady) game.WaitForAds();
        return game;
    }

    static void Press<T>(MenuGame game, string objectName, Action<T> call) where T : Component =>
        game.Runtime.Guard.Run(game.Component<T>(objectName), component => call((T)component), "button");

    static string?[] Shown(MenuGame game) => game.Ads.Shows.Select(show => show.Placement).ToArray();

    [Theory]
    [InlineData("Level1", false, "Level2")]
    [InlineData("Level1", true, "Level2")]
    // The last scene of the build order: on to the main menu, as the button without an ad goes.
    [InlineData("Level2", false, "Main menu")]
    [InlineData("Level2", true, "Main menu")]
    public void NextLevelWithAnAdLoadsTheNextLevelEitherWay(string level, bool adReady, string next)
    {
        using var game = Game(level, adReady);
        // Lets the scene's own components start before the button is added and pressed.
        game.Frames(1);
        // The button is pressed inside a frame, as a click is, so the load happens at that frame's end.
        game.Runtime.Objects.Create("Button").Add<FrameAction>().Action = () => game.Component<NextLevelWithAdd>("Map").NextLevelGame();
        game.Frames(2);

        // A null entry is the default placement, so one ad shown reads [null] and none reads [].
        Assert.Equal(adReady ? [null] : [], Shown(game));
        Assert.Equal(next, game.Runtime.Scenes.ActiveName);
        // The shown ad still suspends the game after the new scene is active: the load does not
        // wait for the ad to close.
        Assert.Equal(adReady, game.Runtime.Suspended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlayAdShowsTheRewardedPlacementWhenTheDefaultIsReady(bool adReady)
    {
        using var game = Game("Bare", adReady);
        Press<PlayAd>(game, "Map", ad => ad.ShowAd());
        Assert.Equal(adReady ? [AdPlacements.RewardedVideo] : [], Shown(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowBannerShowsTheBottomBannerOnlyIfReadyWhenItsSceneStarts(bool adReady)
    {
        using var game = Game("Bare", adReady);
        game.Runtime.Scenes.Load("Banner");
        // Running on for 120 frames gives a banner that retries later the chance to appear, which
        // would break the empty list expected when it was not ready.
        game.Frames(120);

        Assert.Equal(adReady ? [AdPlacements.BannerBottom] : [], Shown(game));
        // Unlike the ad before the next level, a banner leaves the game running.
        Assert.False(game.Runtime.Suspended);
    }

    [Fact]
    public void TheFirstInitialiseFixesTheTestModeForTheRun()
    {
        using var game = new MenuGame("Bare");
        game.Runtime.Objects.Create("First").Add<InitializeAdsScript>();
        // This frame starts InitializeAdsScript, so its test mode is set before PlayAd.start runs;
        // the later call must not change it.
        game.Frames(1);
        Press<PlayAd>(game, "Map", ad => ad.start());

        Assert.True(game.Ads.TestMode);
        Assert.Equal(AdGameIdentifier.Value, game.Ads.GameId);
    }

    [Theory]
    [InlineData(nameof(PlayAd), AdPlacements.RewardedVideo)]
    [InlineData(nameof(ShowBanner), AdPlacements.BannerBottom)]
    [InlineData(nameof(NextLevelWithAdd), null)]
    [InlineData(nameof(Hint), null)]
    public void EachCallSiteAsksTheDefaultPlacementAndShowsItsOwn(string caller, string? shown)
    {
        // Ready from the first question, so a caller that asks once goes straight on to show.
        var counting = new CountingAds(readyFromAsk: 1);
        using var game = Zavir.Engine.Headless.HeadlessGame.Create([GameComponents.Assembly], ads: counting, includeBuiltInContent: false);
        var button = game.Runtime.Objects.Create("Button");
        Action press = () => { };
        switch (caller)
        {
            case nameof(PlayAd): press = button.Add<PlayAd>().ShowAd; break;
            case nameof(ShowBanner): button.Add<ShowBanner>(); break; // asks when it starts
            case nameof(NextLevelWithAdd): press = button.Add<NextLevelWithAdd>().NextLevelGame; break;
            default: press = button.Add<Hint>().ShowHint; break;
        }
        game.Frame();
        // The guard needs a component to run under, but the action ignores it because press is
        // already bound to its own. For ShowBanner the press is empty, as the frame above did the
        // work.
        game.Runtime.Guard.Run(button.Get<Component>(), _ => press(), "button");

        // One null entry means a single question about the default placement, even where a named
        // placement is then shown.
        Assert.Equal([null], counting.Placements);
        Assert.Equal([shown], counting.Shown);
    }

    [Fact]
    public void TheBannerWaitAsksEveryHalfSecondAndStopsAtTheFirstReadyAnswer()
    {
        // Questions fall at about 0, 0.5, 1 and 1.5 seconds, and the fourth is the first to get a
        // yes. Samples at 0.25, 0.75, 1.25 and 1.75 therefore read 1 to 4, and the count then
        // stays at 4.
        var counting = new CountingAds(readyFromAsk: 4);
        using var game = Zavir.Engine.Headless.HeadlessGame.Create([GameComponents.Assembly], ads: counting, includeBuiltInContent: false);
        game.Runtime.Objects.Create("Banner").Add<BannerAdScript>();
        game.Frame();
        Assert.Equal((AdGameIdentifier.Value, true), (counting.GameId, counting.TestMode));

        // Checked a quarter second away from each question, so frame rounding cannot tip a count.
        var asksAfterEachHalfSecond = new List<int>();
        game.RunSeconds(0.25);
        for (var i = 0; i < 6; i++)
        {
            asksAfterEachHalfSecond.Add(counting.Asks);
            game.RunSeconds(0.5);
        }
        Assert.Equal([1, 2, 3, 4, 4, 4], asksAfterEachHalfSecond);
        Assert.All(counting.Placements, placement => Assert.Equal(AdPlacements.Banner, placement));
    }
}
