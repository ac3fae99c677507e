using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Input;

namespace Zavir.Engine.Window;

/// <summary>
/// The desktop window: at start the player's last size, or 16:9 to fit the screen; resizable, the 16:9 view
/// letterboxed. Frames are paced at 60 a second (or at the run's fixed frame time), vsync on: each update
/// runs one frame of the runtime, each draw shows it. F11 toggles a full screen at the screen's own size,
/// F12 saves a screenshot. The window closes when the game quits, when the run's time is up, or when the
/// player closes it.
/// </summary>
public sealed class GameWindow : Game
{
    readonly Task<Runtime> _starting;
    readonly Task<FontLibrary> _fonts;
    Runtime _runtime = null!;
    readonly WindowRun _run;
    readonly GraphicsDeviceManager _graphics;
    readonly WindowEvents? _events;
    Renderer? _renderer;
    string? _pendingScreenshot;
    double _elapsed;
    bool _closing;
    bool _resized;
    bool _multisamplingFailed;
    double _frameStartedAt;
    readonly WindowPlacement _placement;

    public const int FramesPerSecond = 60;

    /// <param name="starting">
    /// the game, built beside the window's opening (the window and its device are most of a start and need
    /// none of it); the window waits for it before its first frame, and closes at once if it fails
    /// </param>
    public GameWindow(Task<Runtime> starting, WindowRun run)
    {
        _starting = starting;
        _run = run;
        _fonts = Task.Run(FontLibrary.Open);
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            // The window opens without multisampling (some drivers cannot make such a context at all);
            // the quality level's multisampling is tried once the device exists.
            PreferMultiSampling = false,
        };
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = _graphics.PreferMultiSampling ? _runtime.Quality.MultiSampleCount : 0;
        // Without a working vsync (a software renderer, a virtual screen) frames would run as fast as the
        // processor allows: a still menu would take whole cores. A run's fixed frame time is paced at that rate,
        // so the game runs at its real speed whatever the display does. The pacing starts after the first frame,
        // which is shown as soon as it is drawn rather than after a wait for its time slot.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(run.FrameSeconds ?? 1.0 / FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zavir";
        _placement = new WindowPlacement(_graphics, Window, run.Settings.GetAwaiter().GetResult());
        Window.ClientSizeChanged += (_, _) =>
        {
            _resized = true;
            _placement.NoticeResized();
        };
        if (run.PlayerInput != null) _events = WindowEvents.Listen(run.PlayerInput);
        if (run.Script != null) run.Script.ScreenshotRequested += path => _pendingScreenshot = path;
    }

    /// <summary>What each frame's update and drawing cost, for the run's report.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Frames run so far, for the run's report.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Set when the window could not draw text (no font); the message says what to install.</summary>
    public string? Failure { get; private set; }

    protected override void LoadContent()
    {
        _placement.NoticeWindowCreated();
        // Waits without throwing: whoever started the game reads its failure from the task.
        Task.WaitAny(_starting);
        if (!_starting.IsCompletedSuccessfully)
        {
            Exit();
            return;
        }
        _runtime = _starting.Result;
        _runtime.Quality.Changed += OnQualityChanged;
        try
        {
            _renderer = new Renderer(_runtime, GraphicsDevice, _fonts.GetAwaiter().GetResult(), _run.RasterFolder);
        }
        catch (FontNotFoundException e)
        {
            Failure = e.Message;
            _runtime.Log.Write(e.Message);
            Exit();
        }
        ApplyMultisampling();
        FitView();
    }

    void OnQualityChanged(int level) => ApplyMultisampling();

    void ApplyMultisampling()
    {
        var samples = _runtime.Quality.MultiSampleCount;
        if (GraphicsDevice.PresentationParameters.MultiSampleCount == samples || _multisamplingFailed) return;
        try
        {
            _graphics.PreferMultiSampling = samples > 0;
            _graphics.ApplyChanges();
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or InvalidOperationException or NotSupportedException)
        {
            _multisamplingFailed = true;
            _graphics.PreferMultiSampling = false;
            _runtime.Log.Write($"Multisampling is not available here ({e.Message}); drawing without it.");
        }
    }

    void FitView()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        _runtime.View.FitInto(parameters.BackBufferWidth, parameters.BackBufferHeight);
        if (_events != null && Window.ClientBounds.Width > 0) _events.PixelScale = parameters.BackBufferWidth / (float)Window.ClientBounds.Width;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_renderer == null) return;
        if (_resized)
        {
            _resized = false;
            FitView();
            _renderer.NoticeResized();
        }
        var seconds = _run.FrameSeconds ?? gameTime.ElapsedGameTime.TotalSeconds;
        _frameStartedAt = _runtime.Time.UnscaledNow;
        Timings.Begin();
        _runtime.Frame(seconds);
        FramesRun++;
        HandleWindowKeys();
        _elapsed += seconds;
        if (_runtime.QuitRequested) Exit();
        // Half a frame early, as headless runs do, so that a run of S seconds is S / F frames in both.
        if (_run.Seconds is { } limit && _elapsed >= limit - seconds / 2) _closing = true;
        base.Update(gameTime);
    }

    void HandleWindowKeys()
    {
        // Read through the runtime's input, so scripted key presses work as real ones do.
        if (_runtime.Input.KeyWentDown(Key.F11))
        {
            _placement.Toggle();
            _resized = true;
        }
        if (_runtime.Input.KeyWentDown(Key.F12)) _pendingScreenshot = NewScreenshotPath();
    }

    string NewScreenshotPath() => Path.Combine(_run.ScreenshotFolder,
        string.Create(CultureInfo.InvariantCulture, $"zavir-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer == null) return;
        _renderer.Draw();
        Timings.End(_frameStartedAt);
        if (_pendingScreenshot != null)
        {
            SaveScreenshot(_pendingScreenshot);
            _pendingScreenshot = null;
        }
        if (_closing)
        {
            if (_run.ScreenshotFile != null) SaveScreenshot(_run.ScreenshotFile);
            Exit();
        }
        IsFixedTimeStep = true;
        base.Draw(gameTime);
    }

    void SaveScreenshot(string path)
    {
        try
        {
            Screenshot.Save(GraphicsDevice, path);
            _runtime.Log.Write($"Screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write($"The screenshot could not be saved to {path}: {e.Message}");
        }
    }

    protected override void UnloadContent()
    {
        if (_starting.IsCompletedSuccessfully) _starting.Result.Quality.Changed -= OnQualityChanged;
        _renderer?.Dispose();
        _renderer = null;
        if (_fonts.IsCompletedSuccessfully) _fonts.Result.Dispose();
        _events?.Dispose();
    }
}
