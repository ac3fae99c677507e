/*
 * Runs the house ads inside a headless game with a ready delay of 1 second and a full-screen
 * interval of 60. xUnit builds a new instance for each test, so the constructor gives each one its
 * own game, already past the first delay, and Dispose ends it.
 */
using Zavir.Engine.Ads;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Tests.Core;

namespace Zavir.Engine.Tests.Ads;

/// <summary>The house ads' rules for the player: how often an unasked ad comes, when it may, and how it goes away.</summary>
public class HouseAdRulesTests : IDisposable
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Scenes", "content");

    readonly InputEventQueue _input = new();
    readonly HouseAds _ads = new(new HouseAdSettings { ReadyDelaySeconds = 1, FullScreenIntervalSeconds = 60 });
    readonly HeadlessGame _game;

    public HouseAdRulesTests()
    {
        _game = HeadlessGame.Create([typeof(Probe).Assembly], [Folder], ads: _ads, input: _input, includeBuiltInContent: false);
        _game.LoadScene("Pair");
        _ads.Initialize("1234567", false);
        _game.RunSeconds(1.1);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheUnaskedAdComesAtMostOnceAnIntervalWhileTheRewardedVideoWaitsOnlyItsDelay()
    {
        _ads.Show();
        _ads.Close();
        // 1.1 seconds outlast the delay but not the interval, so only the rewarded video is ready
        // again. The 59 seconds that follow make 60.1, just past the interval.
        _game.RunSeconds(1.1);
        Assert.False(_ads.IsReady());
        Assert.True(_ads.IsReady(AdPlacements.RewardedVideo));

        _game.RunSeconds(59);
        Assert.True(_ads.IsReady());
    }

    [Fact]
    public void NoUnaskedAdBeforeTheGameAllowsIt()
    {
        var allowed = false;
        _ads.FullScreenAllowed = () => allowed;
        Assert.False(_ads.IsReady());
        // No frame runs between the two checks, so the answer must come from asking the delegate
        // again, not from a stored result.
        allowed = true;
        Assert.True(_ads.IsReady());
    }

    [Fact]
    public void TheCloseControlShowsAtOnceAndTheBackKeyClosesTheAd()
    {
        _ads.Show();
        _game.RunFrames(1);
        Assert.True(_ads.CloseControlShows);
        Assert.True(_game.Runtime.Suspended);

        // Press and release are both queued before a single frame, so even a tap that short has to
        // close the ad and resume the game.
        _input.KeyChanged(Key.Escape, true);
        _input.KeyChanged(Key.Escape, false);
        _game.RunFrames(1);
        Assert.False(_ads.FullScreenShowing);
        Assert.False(_game.Runtime.Suspended);
    }
}
