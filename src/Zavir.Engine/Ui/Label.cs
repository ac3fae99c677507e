using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>Rich text in its <see cref="UiRect"/>: &lt;b&gt;, &lt;i&gt;, &lt;color=...&gt; and &lt;size=...&gt; tags.</summary>
public sealed class Label : Component
{
    public string Text = "";
    public float FontSize = 32f;
    public Colour Colour = Colour.Black;
    public TextAlignment Alignment = TextAlignment.Centre;

    string? _parsedText;
    List<RichTextRun> _runs = new();

    /// <summary>The text split by its tags; parsed again only when the text changes.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            if (!string.Equals(_parsedText, Text, StringComparison.Ordinal))
            {
                _runs = RichText.Parse(Text ?? "");
                _parsedText = Text;
            }
            return _runs;
        }
    }
}
