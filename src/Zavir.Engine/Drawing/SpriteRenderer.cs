using System.Numerics;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Drawing;

/// <summary>
/// Draws a picture centred on its object, <see cref="Size"/> world units across (scaled and turned with the
/// object), sorted by layer and then by order within it. Switched off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Picture? Picture;
    public Colour Colour = Colour.White;
    public Vector2 Size = Vector2.One;
    public bool FlipX;
    public bool FlipY;
    public int SortingLayer;
    public int Order;

    /// <summary>What an animation adds on top of the object's placement; it never moves the object itself, so physics keeps its hold.</summary>
    public SpriteMotion Motion { get; set; } = SpriteMotion.None;
}
