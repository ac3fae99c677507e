using Zavir.Engine.Content;

namespace Zavir.Engine.Ui;

/// <summary>A piece of a label's text with one look; <see cref="Colour"/> and <see cref="Size"/> are null where the label's own apply.</summary>
public sealed record RichTextRun(string Text, bool Bold, bool Italic, Colour? Colour, float? Size)
{
    /// <summary>A line break between runs.</summary>
    public bool IsLineBreak => Text == "\n";
}
