using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Content;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Window;

/// <summary>
/// Lays rich-text runs out in a window rectangle: line by line, each line aligned left, centred or right,
/// the block centred vertically; every run in its own face, size and colour.
/// </summary>
internal sealed class TextDrawer
{
    const float LineSpacing = 1.15f;

    // Labels are laid out every frame, mostly with the same texts: a width is measured once per face and text.
    const int MaxRememberedWidths = 4096;

    readonly FontLibrary _fonts;
    readonly Dictionary<(SpriteFontBase Font, string Text), float> _widths = new();
    float[] _lineWidths = new float[8];
    float[] _lineHeights = new float[8];

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(SpriteBatch batch, IReadOnlyList<RichTextRun> runs, Rectangle box, float basePixels, float scale,
        Colour colour, float alpha, TextAlignment alignment)
    {
        var lines = Measure(runs, basePixels, scale);
        var total = 0f;
        for (var l = 0; l < lines; l++) total += _lineHeights[l];
        var y = box.Y + (box.Height - total) / 2f;
        var line = 0;
        var x = LineStart(box, _lineWidths[0], alignment);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IsLineBreak)
            {
                y += _lineHeights[line];
                line++;
                x = LineStart(box, _lineWidths[line], alignment);
                continue;
            }
            var pixels = (run.Size ?? basePixels) * scale;
            var font = _fonts.Get(run.Bold, run.Italic, pixels);
            var lineHeight = _lineHeights[line];
            var top = y + lineHeight - pixels * LineSpacing;
            font.DrawText(batch, run.Text, new Vector2(MathF.Round(x), MathF.Round(top)), ColourConversion.Premultiplied(run.Colour ?? colour, alpha));
            x += Width(font, run.Text);
        }
    }

    int Measure(IReadOnlyList<RichTextRun> runs, float basePixels, float scale)
    {
        var line = 0;
        Reset(line, basePixels * scale);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IsLineBreak)
            {
                line++;
                if (line == _lineWidths.Length)
                {
                    Array.Resize(ref _lineWidths, line * 2);
                    Array.Resize(ref _lineHeights, line * 2);
                }
                Reset(line, basePixels * scale);
                continue;
            }
            var pixels = (run.Size ?? basePixels) * scale;
            _lineWidths[line] += Width(_fonts.Get(run.Bold, run.Italic, pixels), run.Text);
            _lineHeights[line] = MathF.Max(_lineHeights[line], pixels * LineSpacing);
        }
        return line + 1;
    }

    float Width(SpriteFontBase font, string text)
    {
        if (_widths.TryGetValue((font, text), out var width)) return width;
        // A label whose text changes every frame (a running time) would grow the memory without end.
        if (_widths.Count == MaxRememberedWidths) _widths.Clear();
        width = font.MeasureString(text).X;
        _widths[(font, text)] = width;
        return width;
    }

    void Reset(int line, float pixels)
    {
        _lineWidths[line] = 0f;
        _lineHeights[line] = pixels * LineSpacing;
    }

    static float LineStart(Rectangle box, float width, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => box.X,
        TextAlignment.Right => box.Right - width,
        _ => box.X + (box.Width - width) / 2f,
    };
}
