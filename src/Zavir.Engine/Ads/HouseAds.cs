using System.Numerics;
using System.Text.Json.Nodes;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ads;

/// <summary>
/// An advertising service that shows only our own pictures: no network, no tracking. Placements become
/// ready <see cref="HouseAdSettings.ReadyDelaySeconds"/> of the runtime's unscaled time after initialise and
/// again after each show. A full-screen ad suspends the game until it is closed; a banner is a strip at the
/// bottom and suspends nothing. The window draws the state exposed here and routes clicks to
/// <see cref="HandleClick"/>.
/// </summary>
public sealed class HouseAds : IAdService
{
    public const string TestMark = "Test ad";

    static readonly string?[] Slots = [null, AdPlacements.Banner, AdPlacements.BannerBottom, AdPlacements.RewardedVideo];

    readonly HouseAdSettings _settings;
    readonly double[] _readyAt = new double[Slots.Length];
    readonly List<AdShow> _shows = new();
    Runtime? _runtime;
    string? _bannerPicture;
    int _bannerScene;
    int _nextPicture;
    double _onScreenSeconds;

    public HouseAds(HouseAdSettings? settings = null) => _settings = settings ?? new HouseAdSettings();

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    /// <summary>The picture of the full-screen ad on screen (a content path), or null when none is.</summary>
    public string? FullScreenPicture { get; private set; }
    public bool FullScreenShowing => FullScreenPicture != null;
    public bool CloseControlShows => FullScreenShowing && _onScreenSeconds >= _settings.CloseControlDelaySeconds;

    /// <summary>
    /// The picture of the banner strip (a content path), or null when none is up. A banner belongs to the
    /// scene that showed it, so a scene without one (a level, a screen with controls along its bottom
    /// edge) is never covered by a strip another scene asked for.
    /// </summary>
    public string? BannerPicture => _bannerPicture != null && _bannerScene == SceneLoads ? _bannerPicture : null;

    /// <summary>Whether every ad on screen carries the <see cref="TestMark"/>.</summary>
    public bool ShowsTestMark => TestMode && (FullScreenShowing || BannerPicture != null);

    /// <summary>The close control: a square in the top right corner of the view.</summary>
    public ViewArea CloseControlArea
    {
        get
        {
            var (width, height) = ViewSize();
            var side = height * _settings.CloseControlSize;
            return new ViewArea(width - side * 1.25f, height - side * 1.25f, side, side);
        }
    }

    /// <summary>The banner strip across the bottom of the view.</summary>
    public ViewArea BannerArea
    {
        get
        {
            var (width, height) = ViewSize();
            return new ViewArea(0, 0, width, height * _settings.BannerHeight);
        }
    }

    /// <summary>The banner's close control: a square at the right end of the strip.</summary>
    public ViewArea BannerCloseArea
    {
        get
        {
            var strip = BannerArea;
            var side = strip.Height * 0.6f;
            return new ViewArea(strip.X + strip.Width - side * 1.35f, strip.Y + (strip.Height - side) / 2, side, side);
        }
    }

    /// <summary>Every ad shown in this run, in order.</summary>
    public IReadOnlyList<AdShow> Shows => _shows;

    public IEnumerable<JsonNode> ReportEntries() => _shows.Select(show => show.ToJson());

    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        Array.Fill(_readyAt, Now + _settings.ReadyDelaySeconds);
    }

    public bool IsReady(string? placement = null)
    {
        var slot = SlotOf(placement);
        if (!IsInitialized || _runtime == null || slot < 0) return false;
        if (FullScreenShowing && !AdPlacements.IsBanner(placement)) return false;
        return Now >= _readyAt[slot];
    }

    /// <summary>Shows an ad of a ready placement; a placement that is not ready shows nothing.</summary>
    public void Show(string? placement = null)
    {
        if (!IsReady(placement)) return;
        _shows.Add(new AdShow(placement, Now));
        _readyAt[SlotOf(placement)] = Now + _settings.ReadyDelaySeconds;
        if (AdPlacements.IsBanner(placement))
        {
            _bannerPicture = _settings.BannerPicture;
            _bannerScene = SceneLoads;
            return;
        }
        FullScreenPicture = _settings.FullScreenPictures[_nextPicture];
        _nextPicture = (_nextPicture + 1) % _settings.FullScreenPictures.Count;
        _onScreenSeconds = 0;
        _runtime!.Suspended = true;
    }

    public void Advance(double realSeconds)
    {
        if (!FullScreenShowing) return;
        _onScreenSeconds += realSeconds;
        if (_settings.AutoClose && CloseControlShows) Close();
    }

    /// <summary>Takes the full-screen ad off the screen and lets the game go on where it was.</summary>
    public void Close()
    {
        if (!FullScreenShowing) return;
        FullScreenPicture = null;
        _onScreenSeconds = 0;
        _runtime!.Suspended = false;
    }

    /// <summary>
    /// A press at a view point. True when an ad took it: any press while a full-screen ad covers the game,
    /// which closes when the press is on its shown close control; and a press on the banner strip, which
    /// closes the banner when it is on the strip's close control.
    /// </summary>
    public bool HandleClick(Vector2 viewPoint)
    {
        if (FullScreenShowing)
        {
            if (CloseControlShows && CloseControlArea.Contains(viewPoint)) Close();
            return true;
        }
        if (BannerPicture == null || !BannerArea.Contains(viewPoint)) return false;
        if (BannerCloseArea.Contains(viewPoint)) _bannerPicture = null;
        return true;
    }

    // The runtime's unscaled clock stands still while a full-screen ad suspends it, so a placement's
    // readiness after a full-screen show counts from the moment the game resumes.
    double Now => _runtime?.Time.UnscaledNow ?? 0;

    int SceneLoads => _runtime?.Scenes.LoadedInOrder.Count ?? 0;

    (float Width, float Height) ViewSize() =>
        _runtime == null ? (Drawing.ScreenView.ReferenceWidth, Drawing.ScreenView.ReferenceHeight) : (_runtime.View.Width, _runtime.View.Height);

    static int SlotOf(string? placement) => Array.IndexOf(Slots, placement);
}
