using Zavir.Engine.Drawing;

namespace Zavir.Engine.Window;

/// <summary>
/// The drawing order of a frame's sprites: by sorting layer, then order, then the order they were found in
/// (so equal sprites keep their places). Each sprite's three keys are packed into one number, so the sort
/// compares plain integers instead of calling back for every comparison.
/// </summary>
internal sealed class SpriteOrder
{
    // Layer and order are clamped into their bit ranges; no scene comes near them.
    const int IndexBits = 22;
    const int OrderBits = 24;
    const long OrderBias = 1L << (OrderBits - 1);
    const long LayerBias = 1L << (63 - IndexBits - OrderBits - 1);

    long[] _keys = new long[256];
    SpriteRenderer[] _sprites = new SpriteRenderer[256];

    public int Count { get; private set; }

    public SpriteRenderer this[int position] => _sprites[position];

    public void Clear() => Count = 0;

    public void Add(SpriteRenderer sprite)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _sprites, Count * 2);
        }
        _keys[Count] = Key(sprite.SortingLayer, sprite.Order, Count);
        _sprites[Count] = sprite;
        Count++;
    }

    public void Sort() => Array.Sort(_keys, _sprites, 0, Count);

    static long Key(int layer, int order, int index)
    {
        var packedLayer = Math.Clamp(layer + LayerBias, 0, 2 * LayerBias - 1);
        var packedOrder = Math.Clamp(order + OrderBias, 0, 2 * OrderBias - 1);
        return (packedLayer << (OrderBits + IndexBits)) | (packedOrder << IndexBits) | (long)index;
    }
}
