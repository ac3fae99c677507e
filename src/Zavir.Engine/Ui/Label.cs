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
}
