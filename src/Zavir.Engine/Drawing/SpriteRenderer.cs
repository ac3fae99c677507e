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

    /// <summary>The window's texture of the last frame and what chose it, so an unchanged sprite skips the look-up.</summary>
    internal DrawnTexture Drawn;
}

/// <summary>What a sprite was last drawn with: the cache and its generation, the picture, its size step and the texture.</summary>
internal struct DrawnTexture
{
    public object? Cache;
    public Picture? Picture;
    public int Bucket;
    public int Generation;
    public object? Texture;
}
