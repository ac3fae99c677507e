using System.Numerics;
using Zavir.Engine.Drawing;

namespace Zavir.Engine.Window;

/// <summary>View pixels (bottom-left origin) to window pixels (top-left origin) for the letterboxed view.</summary>
internal static class ViewTransform
{
    public static Microsoft.Xna.Framework.Vector2 ToWindow(ScreenView view, Vector2 viewPoint) =>
        new(view.WindowOffsetX + viewPoint.X, view.WindowOffsetY + view.Height - viewPoint.Y);

    public static Microsoft.Xna.Framework.Rectangle WindowRect(ScreenView view) =>
        new(view.WindowOffsetX, view.WindowOffsetY, view.Width, view.Height);
}
