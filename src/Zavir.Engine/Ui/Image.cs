using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>A picture filling its <see cref="UiRect"/>; switched off with <see cref="Component.Enabled"/>.</summary>
public sealed class Image : Component
{
    public Picture? Picture;
    public Colour Colour = Colour.White;
    /// <summary>Whether a press on the image is taken by it (and so by its button or trigger).</summary>
    public bool TakesPointer = true;
}
