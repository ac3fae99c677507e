using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Ui;

/// <summary>
/// A rectangle of a screen-space canvas, in pixels of the 1280x720 reference view: anchors (0 to 1 of the
/// parent rectangle), a pivot (0 to 1 of this one), the pivot's offset from the anchors, and a size.
/// When the two anchors differ, the rectangle stretches with its parent and <see cref="Size"/> is added
/// to the stretch.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Offset;
    public Vector2 Size = new(100f, 100f);

    /// <summary>Where the rectangle lies in view pixels (bottom-left origin), as of the last layout pass.</summary>
    public UiBox ViewBox { get; internal set; }

    /// <summary>The combined opacity of the canvas groups above it, as of the last layout pass.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>Whether presses may reach it: every canvas group above it is interactable and blocks the pointer.</summary>
    public bool TakesPresses { get; internal set; } = true;

    /// <summary>The rectangle in reference pixels inside a parent rectangle in reference pixels.</summary>
    public UiBox PlaceIn(UiBox parent)
    {
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        var size = anchorHigh - anchorLow + Size;
        var pivotAt = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + Offset;
        return new UiBox(pivotAt - size * Pivot, size);
    }
}
