using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Storage;
using XnaWindow = Microsoft.Xna.Framework.GameWindow;

namespace Zavir.Engine.Window;

/// <summary>
/// The window's size and place: the player's last size at start when it still fits the screen (else 16:9
/// to fit it), full screen as a borderless window over the whole screen at the screen's own size (no change
/// of the screen's mode and no window manager's help, so nothing is ever cropped), and every size the
/// player gives the window, kept in the settings.
/// </summary>
internal sealed class WindowPlacement
{
    readonly GraphicsDeviceManager _graphics;
    readonly XnaWindow _window;
    readonly PlayerSettings _settings;
    (int Width, int Height) _windowed;
    Point _windowedPosition;

    public WindowPlacement(GraphicsDeviceManager graphics, XnaWindow window, PlayerSettings settings)
    {
        _graphics = graphics;
        _window = window;
        _settings = settings;
        var screen = ScreenSize();
        _windowed = WindowSize.Initial(screen.Width, screen.Height, settings.WindowWidth, settings.WindowHeight);
        _windowedPosition = new Point((screen.Width - _windowed.Width) / 2, (screen.Height - _windowed.Height) / 2);
        graphics.PreferredBackBufferWidth = _windowed.Width;
        graphics.PreferredBackBufferHeight = _windowed.Height;
        if (settings.Fullscreen) Set(true, apply: false);
    }

    public bool Fullscreen { get; private set; }

    /// <summary>Once the window exists: one that opens full screen goes to the screen's corner, where it was placed too early.</summary>
    public void NoticeWindowCreated()
    {
        if (Fullscreen) _window.Position = Point.Zero;
    }

    public void Toggle()
    {
        if (!Fullscreen) _windowedPosition = _window.Position;
        Set(!Fullscreen, apply: true);
    }

    /// <summary>The window's client area changed size: a size the player gave it is kept, also for a later device change.</summary>
    public void NoticeResized()
    {
        if (Fullscreen) return;
        var bounds = _window.ClientBounds;
        if (bounds.Width < 1 || bounds.Height < 1) return;
        _windowed = (bounds.Width, bounds.Height);
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _settings.WindowWidth = bounds.Width;
        _settings.WindowHeight = bounds.Height;
    }

    void Set(bool fullscreen, bool apply)
    {
        var (width, height) = fullscreen ? ScreenSize() : _windowed;
        Fullscreen = fullscreen;
        _settings.Fullscreen = fullscreen;
        _window.IsBorderless = fullscreen;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        if (apply) _graphics.ApplyChanges();
        _window.Position = fullscreen ? Point.Zero : _windowedPosition;
    }

    static (int Width, int Height) ScreenSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (mode.Width, mode.Height);
    }
}
