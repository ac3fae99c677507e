using System.Numerics;

namespace Zavir.Engine.Drawing;

/// <summary>
/// The game's 16:9 view in pixels, letterboxed inside the window. Screen points are in view pixels with
/// the origin at the bottom left.
/// </summary>
public sealed class ScreenView
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public int Width { get; private set; } = ReferenceWidth;
    public int Height { get; private set; } = ReferenceHeight;

    /// <summary>Where the view sits inside the window, in window pixels (top-left origin), for the desktop program.</summary>
    public int WindowOffsetX { get; private set; }
    public int WindowOffsetY { get; private set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Fits the largest 16:9 view into a window of that size.</summary>
    public void FitInto(int windowWidth, int windowHeight)
    {
        var width = windowWidth;
        var height = (int)MathF.Round(width * ReferenceHeight / (float)ReferenceWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * ReferenceWidth / (float)ReferenceHeight);
        }
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        WindowOffsetX = (windowWidth - Width) / 2;
        WindowOffsetY = (windowHeight - Height) / 2;
    }

    /// <summary>A window pixel (top-left origin) as a view point (bottom-left origin).</summary>
    public Vector2 FromWindow(float windowX, float windowY) => new(windowX - WindowOffsetX, Height - (windowY - WindowOffsetY));
}
