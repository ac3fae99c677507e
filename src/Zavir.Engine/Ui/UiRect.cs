using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>
/// A rectangle of a screen-space canvas, in pixels of the 1280x720 reference view: anchors (0 to 1 of the
/// parent rectangle), a pivot (0 to 1 of this one), the pivot's offset from the anchors, and a size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Offset;
    public Vector2 Size = new(100f, 100f);
}
