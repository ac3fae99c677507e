/*
 * Holds a colour as four floats and converts it from and to hex text, going through one byte per
 * channel.
 */
using System.Globalization;

namespace Zavir.Engine.Content;

/// <summary>A colour with straight alpha, each channel 0 to 1; scene files write it "#rrggbb" or "#rrggbbaa".</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public static bool TryParse(string text, out Colour colour)
    {
        colour = default;
        // The length is tested first, so an empty text is refused before text[0] is read.
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits gain a full alpha byte, so #ff8000 becomes 0xff8000ff and the same shifts
        // serve both lengths.
        if (text.Length == 7) value = (value << 8) | 0xff;
        colour = new Colour(((value >> 24) & 0xff) / 255f, ((value >> 16) & 0xff) / 255f, ((value >> 8) & 0xff) / 255f, (value & 0xff) / 255f);
        return true;
    }

    /// <summary>
    /// Rounding instead of truncating brings parsed bytes back unchanged; alpha is always written,
    /// so White gives #ffffffff.
    /// </summary>
    public override string ToString() =>
        $"#{(int)MathF.Round(R * 255):x2}{(int)MathF.Round(G * 255):x2}{(int)MathF.Round(B * 255):x2}{(int)MathF.Round(A * 255):x2}";
}
