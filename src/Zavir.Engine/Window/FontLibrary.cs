using FontStashSharp;

namespace Zavir.Engine.Window;

/// <summary>The label fonts: regular, bold, italic and bold italic, each falling back to the regular face when the system lacks it.</summary>
internal sealed class FontLibrary : IDisposable
{
    readonly FontSystem _regular;
    readonly FontSystem _bold;
    readonly FontSystem _italic;
    readonly FontSystem _boldItalic;

    FontLibrary(string regular, string? bold, string? italic, string? boldItalic)
    {
        _regular = Load(regular);
        _bold = LoadOr(bold, _regular);
        _italic = LoadOr(italic, _regular);
        _boldItalic = LoadOr(boldItalic, _bold);
    }

    /// <summary>The system's fonts; <see cref="FontNotFoundException"/> when there is none.</summary>
    public static FontLibrary Open()
    {
        var files = SystemFonts.Find(["", "bold", "italic", "bold:italic"]);
        return new FontLibrary(files[0] ?? throw new FontNotFoundException(), files[1], files[2], files[3]);
    }

    static FontSystem Load(string file)
    {
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(file));
        return system;
    }

    static FontSystem LoadOr(string? file, FontSystem fallback) => file == null ? fallback : Load(file);

    /// <summary>The face in that style at a pixel size, rounded to whole pixels so sizes share glyph caches.</summary>
    public SpriteFontBase Get(bool bold, bool italic, float pixels)
    {
        var system = bold ? italic ? _boldItalic : _bold : italic ? _italic : _regular;
        return system.GetFont(Math.Max(1, (int)MathF.Round(pixels)));
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (_bold != _regular) _bold.Dispose();
        if (_italic != _regular) _italic.Dispose();
        if (_boldItalic != _bold) _boldItalic.Dispose();
    }
}
