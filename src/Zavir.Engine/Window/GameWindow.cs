using Zavir.Engine.Input;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zavir.Engine.Core;

namespace Zavir.Engine.Window;

/// <summary>
/// The desktop window: 1280x720 at start, resizable, the 16:9 view letterboxed, vsync on. Each update runs
/// one frame of the runtime with the real elapsed time; each draw shows it. F11 toggles full screen, F12
/// saves a screenshot. The window closes when the game quits, when the run's time is up, or when the
/// player closes it.
/// </summary>
public sealed class GameWindow : Game
{
    readonly Runtime _runtime;
    readonly WindowRun _run;
    readonly GraphicsDeviceManager _graphics;
    Renderer? _renderer;
    KeyboardState _lastKeys;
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
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zavir";
        Window.ClientSizeChanged += (_, _) => _resized = true;
        runtime.Quality.Changed += OnQualityChanged;
        runtime.InputSource ??= new MouseInput();
    }

    /// <summary>Set when the window could not draw text (no font); the message says what to install.</summary>
    public string? Failure { get; private set; }

    protected override void LoadContent()
    {
        try
        {
            _renderer = new Renderer(_runtime, GraphicsDevice);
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
        HandleWindowKeys();
        var seconds = gameTime.ElapsedGameTime.TotalSeconds;
        _runtime.Frame(seconds);
        _elapsed += seconds;
        if (_runtime.QuitRequested) Exit();
        if (_run.Seconds is { } limit && _elapsed >= limit) _closing = true;
        base.Update(gameTime);
    }

    void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.F11) && !_lastKeys.IsKeyDown(Keys.F11))
        {
            _graphics.ToggleFullScreen();
            _resized = true;
        }
        if (keys.IsKeyDown(Keys.F12) && !_lastKeys.IsKeyDown(Keys.F12)) SaveScreenshot(NewScreenshotPath());
        _lastKeys = keys;
    }

    string NewScreenshotPath() => Path.Combine(_run.ScreenshotFolder,
        string.Create(CultureInfo.InvariantCulture, $"zavir-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer == null) return;
        _renderer.Draw();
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
    }
}
