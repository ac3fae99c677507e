/*
 * Sorts eight sprites through SpriteOrder and checks the draw order by their indices in the found
 * list.
 */
using Zavir.Engine.Drawing;
using Zavir.Engine.Window;

namespace Zavir.Engine.Tests.Window;

public class SpriteOrderTests
{
    [Fact]
    public void SpritesGoByLayerThenOrderAndTiesKeepTheOrderTheyWereFoundIn()
    {
        // (layer, order) of each sprite in the order the scene holds them
        (int Layer, int Order)[] found = [(1, 0), (0, 5), (1, -3), (0, 5), (-2, 100), (1, 0), (0, -7), (int.MaxValue, 0)];
        var sprites = found.Select(f => new SpriteRenderer { SortingLayer = f.Layer, Order = f.Order }).ToArray();
        var order = new SpriteOrder();
        foreach (var sprite in sprites) order.Add(sprite);
        order.Sort();

        var drawn = Enumerable.Range(0, order.Count).Select(i => Array.IndexOf(sprites, order[i])).ToArray();
        // Layer -2 goes first despite its order of 100; in layer 0, -7 precedes the tied 5s, which
        // stay as 1 then 3.
        Assert.Equal([4, 6, 1, 3, 2, 0, 5, 7], drawn);
    }
}
