using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Core;
using Zavir.Engine.Input;

namespace Zavir.Engine.Window;

/// <summary>
/// The desktop window: 1280x720 at start, resizable, the 16:9 view letterboxed, vsync on. Each update runs
/// one frame of the runtime with the real elapsed time (or the run's fixed frame time); each draw shows it. F11 toggles full screen, F12
/// saves a screenshot. The window closes when the game quits, when the run's time is up, or when the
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

    public GameWindow(Runtime runtime, WindowRun run)
    {
        _runtime = runtime;
        _run = run;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
            // The window opens without multisampling (some drivers cannot make such a context at all);
            // the quality level's multisampling is tried once the device exists.
            PreferMultiSampling = false,
        };
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = _graphics.PreferMultiSampling ? _runtime.Quality.MultiSampleCount : 0;
        // A fixed frame time is also paced at that rate, so the game runs at its real speed whatever the display does.
        IsFixedTimeStep = run.FrameSeconds != null;
        if (run.FrameSeconds is { } frame) TargetElapsedTime = TimeSpan.FromSeconds(frame);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zavir";
        Window.ClientSizeChanged += (_, _) => _resized = true;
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
            _graphics.ToggleFullScreen();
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
