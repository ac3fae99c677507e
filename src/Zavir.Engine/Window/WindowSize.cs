namespace Zavir.Engine.Window;

/// <summary>The size the window opens at: the player's last size when it still fits, else 16:9 inside most of the screen.</summary>
public static class WindowSize
{
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;

    /// <summary>How much of the screen a new window may take, leaving room for panels and the title bar.</summary>
    const float ScreenShare = 0.9f;

    public static (int Width, int Height) Initial(int screenWidth, int screenHeight, int savedWidth, int savedHeight)
    {
        if (savedWidth > 0 && savedHeight > 0 && savedWidth <= screenWidth && savedHeight <= screenHeight) return (savedWidth, savedHeight);
        var width = Math.Min(PreferredWidth, (int)(screenWidth * ScreenShare));
        var height = Math.Min(PreferredHeight, (int)(screenHeight * ScreenShare));
        // The largest 16:9 size inside both limits.
        if (width * 9 > height * 16) width = height * 16 / 9;
        else height = width * 9 / 16;
        return (Math.Max(width, 1), Math.Max(height, 1));
    }
}
