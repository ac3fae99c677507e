/*
 * Drives the house ads through a headless game and checks readiness, clicks, suspension, banners
 * and picture order. Each test builds a Fixture, usually calls Ready to get past the delay, shows
 * a placement and then steps whole frames. The frame counts sit just beyond the delays they wait
 * for: 61 for the one-second ready delay, 121 or 125 for the two seconds of a full-screen ad.
 */
using System.Numerics;
using Zavir.Engine.Ads;
using Zavir.Engine.Headless;
using Zavir.Engine.Tests.Core;

namespace Zavir.Engine.Tests.Ads;

public class HouseAdsTests
{
    /// <summary>
    /// Owns one game with the "Pair" scene loaded. The probe on object "A" serves as a frame
    /// counter that shows whether the scene is running.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Scenes", "content");

        public Fixture(bool autoClose = false)
        {
            Ads = new HouseAds(new HouseAdSettings { ReadyDelaySeconds = 1, CloseControlDelaySeconds = 2, AutoClose = autoClose });
            Game = HeadlessGame.Create([typeof(Probe).Assembly], [Folder], ads: Ads, input: Pointer, includeBuiltInContent: false);
            Game.LoadScene("Pair");
            Probe = Game.Runtime.Objects.Find("A").Get<Probe>();
        }

        public HouseAds Ads { get; }
        public HeadlessGame Game { get; }
        public Probe Probe { get; }
        /// <summary>
        /// Property initialisers run before the constructor body, so this input already exists when
        /// the constructor hands it to the game.
        /// </summary>
        public HandInput Pointer { get; } = new();

        public void Frames(int count) => Game.RunFrames(count);

        public void Ready(bool testMode = false)
        {
            Ads.Initialize("1234567", testMode);
            Frames(61);
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Banner")]
    [InlineData("Banner_Bot")]
    [InlineData("rewardedVideo")]
    public void APlacementIsReadyAfterTheDelayFromInitialiseAndAgainAfterEachShow(string? placement)
    {
        // Auto-close lets the full-screen placements end without a click, so one sequence serves
        // all four cases.
        using var fixture = new Fixture(autoClose: true);
        Assert.False(fixture.Ads.IsReady(placement));
        fixture.Ads.Initialize("1234567", false);
        fixture.Frames(50);
        Assert.False(fixture.Ads.IsReady(placement));
        fixture.Frames(11);
        Assert.True(fixture.Ads.IsReady(placement));

        fixture.Ads.Show(placement);
        Assert.False(fixture.Ads.IsReady(placement));
        // A full-screen ad closes itself after two seconds; its delay runs from there.
        fixture.Frames(125 + 61);
        Assert.True(fixture.Ads.IsReady(placement));
    }

    [Fact]
    public void UnknownPlacementsAreNeverReady()
    {
        using var fixture = new Fixture();
        fixture.Ready();
        Assert.False(fixture.Ads.IsReady("video"));
        // Showing an unknown placement must neither throw nor leave a record in Shows.
        fixture.Ads.Show("video");
        Assert.Empty(fixture.Ads.Shows);
    }

    [Fact]
    public void ASecondInitialiseChangesNothing()
    {
        using var fixture = new Fixture();
        fixture.Ads.Initialize("1234567", true);
        fixture.Frames(30);
        fixture.Ads.Initialize("7654321", false);
        // 61 frames have passed since the first call but only 31 since the second, so a restarted
        // delay would leave the ad not ready here.
        fixture.Frames(31);

        Assert.Equal(("1234567", true), (fixture.Ads.GameId, fixture.Ads.TestMode));
        Assert.True(fixture.Ads.IsReady());
    }

    [Fact]
    public void AFullScreenAdSuspendsTheSceneUntilItsCloseControlIsUsed()
    {
        using var fixture = new Fixture();
        fixture.Ready();
        var framesBefore = fixture.Probe.Frames;
        fixture.Ads.Show();
        var closeControl = fixture.Ads.CloseControlArea;
        var onClose = new Vector2(closeControl.X + closeControl.Width / 2, closeControl.Y + closeControl.Height / 2);

        fixture.Frames(60);
        Assert.True(fixture.Game.Runtime.Suspended);
        Assert.False(fixture.Ads.CloseControlShows);
        // True means the ad took the click, not that it closed: before the close control shows,
        // even a click on its area leaves the ad up.
        Assert.True(fixture.Ads.HandleClick(onClose));
        Assert.True(fixture.Ads.FullScreenShowing);

        fixture.Frames(61);
        Assert.True(fixture.Ads.CloseControlShows);
        // The control shows now, but a click away from it is still swallowed without closing the
        // ad.
        Assert.True(fixture.Ads.HandleClick(Vector2.Zero));
        Assert.True(fixture.Ads.FullScreenShowing);
        Assert.Equal(framesBefore, fixture.Probe.Frames);

        Assert.True(fixture.Ads.HandleClick(onClose));
        fixture.Frames(1);
        Assert.False(fixture.Game.Runtime.Suspended);
        // Exactly one more frame than before the show: the probe stood still during the ad and
        // resumed with the first frame after closing.
        Assert.Equal(framesBefore + 1, fixture.Probe.Frames);
        Assert.False(fixture.Ads.HandleClick(onClose));
    }

    [Fact]
    public void APressWhileTheGameIsSuspendedGoesToTheAdAndItsCloseControlResumesTheGame()
    {
        using var fixture = new Fixture();
        fixture.Ready();
        fixture.Ads.Show();
        fixture.Frames(121);
        var closeControl = fixture.Ads.CloseControlArea;
        fixture.Pointer.Pointer = new Vector2(closeControl.X + closeControl.Width / 2, closeControl.Y + closeControl.Height / 2);
        fixture.Pointer.Down = true;
        // Here the click arrives through the game's input instead of HandleClick. One frame must
        // close the ad and resume the game, while the scene's own pointer handling registers no
        // press.
        fixture.Frames(1);
        Assert.False(fixture.Ads.FullScreenShowing);
        Assert.False(fixture.Game.Runtime.Suspended);
        Assert.Null(fixture.Game.Runtime.Pointer.Pressed);
    }

    [Fact]
    public void ASceneLoadAskedForInTheFrameOfTheShowHappensUnderneath()
    {
        using var fixture = new Fixture(autoClose: true);
        fixture.Ready();
        var runtime = fixture.Game.Runtime;
        var other = runtime.Objects.Create("Other");
        other.Add<Probe>();
        runtime.Objects.Create("Button").Add<ShowThenLoad>();
        fixture.Frames(1);

        Assert.True(runtime.Suspended);
        // The old scene's object is gone while the runtime is still suspended, which proves that
        // the load did not wait for the ad to close. The two loads counted next are the fixture's
        // and this one.
        Assert.True(other.IsDestroyed);
        Assert.Equal(2, runtime.Scenes.LoadedInOrder.Count);

        fixture.Frames(125);
        Assert.False(runtime.Suspended);
        // A show without a placement is reported under the name "default", whereas the Shows list
        // keeps the null.
        Assert.Equal(["default"], fixture.Ads.ReportEntries().Select(entry => (string?)entry["placement"]));
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData("rewardedVideo", false, true)]
    [InlineData("Banner_Bot", true, false)]
    [InlineData("Banner", false, false)]
    public void EachPlacementShowsItsKindAndTheTestMark(string? placement, bool testMode, bool fullScreen)
    {
        using var fixture = new Fixture();
        fixture.Ready(testMode);
        fixture.Ads.Show(placement);

        Assert.Equal(fullScreen, fixture.Ads.FullScreenShowing);
        // Only full-screen placements suspend the game; a banner leaves it running.
        Assert.Equal(fullScreen, fixture.Game.Runtime.Suspended);
        Assert.Equal(fullScreen ? null : "pictures/banner.svg", fixture.Ads.BannerPicture);
        Assert.Equal(testMode, fixture.Ads.ShowsTestMark);
        // No frame runs between the show and this check, so the current unscaled time is still the
        // time of the show.
        Assert.Equal([new AdShow(placement, fixture.Game.Runtime.Time.UnscaledNow)], fixture.Ads.Shows);
    }

    [Fact]
    public void ABannerLeavesWithTheSceneThatShowedIt()
    {
        using var fixture = new Fixture();
        fixture.Ready();
        fixture.Ads.Show("Banner_Bot");
        // The banner survives an ordinary frame, so its later absence comes from the load, even
        // though the same scene is loaded again.
        fixture.Frames(1);
        Assert.Equal("pictures/banner.svg", fixture.Ads.BannerPicture);

        fixture.Game.Runtime.Scenes.Load("Pair");
        fixture.Frames(2);

        Assert.Null(fixture.Ads.BannerPicture);
        Assert.False(fixture.Ads.ShowsTestMark);
    }

    [Fact]
    public void APressOnTheBannerIsTheBannersAndItsCloseControlTakesItAway()
    {
        using var fixture = new Fixture();
        fixture.Ready();
        fixture.Ads.Show("Banner_Bot");
        var strip = fixture.Ads.BannerArea;
        var close = fixture.Ads.BannerCloseArea;
        var onStrip = new Vector2(strip.X + strip.Width / 3, strip.Y + strip.Height / 2);
        var onClose = new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);

        // Two strip heights below the top edge lies outside the banner, so the click is left to
        // the game.
        Assert.False(fixture.Ads.HandleClick(new Vector2(onStrip.X, strip.Y + strip.Height * 2)));
        Assert.True(fixture.Ads.HandleClick(onStrip));
        Assert.Equal("pictures/banner.svg", fixture.Ads.BannerPicture);
        // The close area lies within the strip, so a press there hits both and has to close the
        // banner, not just be swallowed.
        Assert.True(strip.Contains(onClose));

        fixture.Pointer.Pointer = onClose;
        fixture.Pointer.Down = true;
        fixture.Frames(1);
        Assert.Null(fixture.Ads.BannerPicture);
        // The press that closed the banner is withheld from the game's input, so nothing beneath
        // it reacts.
        Assert.False(fixture.Game.Runtime.Input.PrimaryWentDown);
        Assert.False(fixture.Ads.HandleClick(onStrip));
    }

    [Fact]
    public void FullScreenAdsTakeTheirPicturesInTurn()
    {
        using var fixture = new Fixture(autoClose: true);
        fixture.Ready();
        var pictures = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            fixture.Ads.Show();
            pictures.Add(fixture.Ads.FullScreenPicture);
            // Each round waits 125 frames for the ad to close itself and 61 for the next to become
            // ready. The picture is read before that wait, while the ad is still up; with two
            // pictures, the third show returns to the first.
            fixture.Frames(125 + 61);
        }
        Assert.Equal(["pictures/ad_shop.svg", "pictures/ad_chapter2.svg", "pictures/ad_shop.svg"], pictures);
    }
}
