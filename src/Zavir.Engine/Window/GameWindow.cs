using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Core;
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
    readonly Runtime _runtime;
    readonly WindowRun _run;
    readonly GraphicsDeviceManager _graphics;
    readonly WindowEvents? _events;
    Renderer? _renderer;
    string? _pendingScreenshot;
    double _elapsed;
    bool _closing;
    bool _resized;
    bool _multisamplingFailed;
    (int Width, int Height) _windowed;
    bool _fullscreen;
    Point _windowedPosition;

    public const int FramesPerSecond = 60;

    public GameWindow(Runtime runtime, WindowRun run)
    {
        _runtime = runtime;
        _run = run;
        var screen = ScreenSize();
        var (width, height) = WindowSize.Initial(screen.Width, screen.Height, run.Settings.WindowWidth, run.Settings.WindowHeight);
        _windowed = (width, height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            // The window opens without multisampling (some drivers cannot make such a context at all);
            // the quality level's multisampling is tried once the device exists.
            PreferMultiSampling = false,
        };
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = _graphics.PreferMultiSampling ? _runtime.Quality.MultiSampleCount : 0;
        // Without a working vsync (a software renderer, a virtual screen) frames would run as fast as the
        // processor allows: a still menu would take whole cores. A run's fixed frame time is paced at that rate,
        // so the game runs at its real speed whatever the display does.
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(run.FrameSeconds ?? 1.0 / FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zavir";
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        _windowedPosition = new Point((screen.Width - width) / 2, (screen.Height - height) / 2);
        if (run.Settings.Fullscreen) SetFullscreen(true, apply: false);
        runtime.Quality.Changed += OnQualityChanged;
        if (runtime.InputSource == null)
        {
            var queue = new InputEventQueue();
            _events = WindowEvents.Listen(queue);
            runtime.InputSource = queue;
        }
        if (runtime.InputSource is ScriptedInput script) script.ScreenshotRequested += path => _pendingScreenshot = path;
    }

    /// <summary>Frames run so far, for the run's report.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Set when the window could not draw text (no font); the message says what to install.</summary>
    public string? Failure { get; private set; }

    protected override void LoadContent()
    {
        // The window exists now: one that opens full screen goes to the screen's corner, where it was placed too early.
        if (_fullscreen) Window.Position = Point.Zero;
        try
        {
            _renderer = new Renderer(_runtime, GraphicsDevice, _run.RasterFolder);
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

    static (int Width, int Height) ScreenSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (mode.Width, mode.Height);
    }

    /// <summary>
    /// Full screen is a borderless window over the whole screen at the screen's own size: it needs no change
    /// of the screen's mode and no window manager's help, so nothing is ever cropped.
    /// </summary>
    void SetFullscreen(bool fullscreen, bool apply)
    {
        var (width, height) = fullscreen ? ScreenSize() : _windowed;
        _fullscreen = fullscreen;
        _run.Settings.Fullscreen = fullscreen;
        Window.IsBorderless = fullscreen;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        if (apply) _graphics.ApplyChanges();
        Window.Position = fullscreen ? Point.Zero : _windowedPosition;
    }

    void OnClientSizeChanged()
    {
        _resized = true;
        if (_fullscreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width < 1 || bounds.Height < 1) return;
        // A later device change (multisampling) must keep the size the player gave the window.
        _windowed = (bounds.Width, bounds.Height);
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _run.Settings.WindowWidth = bounds.Width;
        _run.Settings.WindowHeight = bounds.Height;
    }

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
            if (!_fullscreen) _windowedPosition = Window.Position;
            SetFullscreen(!_fullscreen, apply: true);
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
        _runtime.Quality.Changed -= OnQualityChanged;
        _renderer?.Dispose();
        _renderer = null;
        _events?.Dispose();
    }
}
