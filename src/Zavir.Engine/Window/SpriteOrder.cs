using Zavir.Engine.Drawing;

namespace Zavir.Engine.Window;

/// <summary>Sprites by sorting layer, then order, then the order they were found in (so equal sprites keep their places).</summary>
internal sealed class SpriteOrder : IComparer<(SpriteRenderer Sprite, int Index)>
{
    public static readonly SpriteOrder Instance = new();

    public int Compare((SpriteRenderer Sprite, int Index) a, (SpriteRenderer Sprite, int Index) b)
    {
        var byLayer = a.Sprite.SortingLayer.CompareTo(b.Sprite.SortingLayer);
        if (byLayer != 0) return byLayer;
        var byOrder = a.Sprite.Order.CompareTo(b.Sprite.Order);
        return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
    }
}
