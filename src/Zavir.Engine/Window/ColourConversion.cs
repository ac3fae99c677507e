using Microsoft.Xna.Framework;
using Zavir.Engine.Content;

namespace Zavir.Engine.Window;

/// <summary>Scene colours (straight alpha) as the premultiplied colours the sprite batch blends with.</summary>
internal static class ColourConversion
{
    public static Color Premultiplied(Colour colour, float alpha = 1f)
    {
        var a = Math.Clamp(colour.A * alpha, 0f, 1f);
        return new Color(colour.R * a, colour.G * a, colour.B * a, a);
    }

    public static Colour Times(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
