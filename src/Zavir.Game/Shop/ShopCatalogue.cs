using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The clothes on sale: the hundreds digit of an id names its slot, the multiple of 100 (or 0) is the
/// slot's basic item, always owned.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>The buyable items, in the order of every per-item field list.</summary>
    public static ReadOnlySpan<int> BuyableIds => [1, 2, 3, 4, 101, 102, 103, 104, 105, 106, 201, 202, 203, 401, 402];

    /// <summary>Every item of the catalogue, each slot's basic item before its buyable ones.</summary>
    public static ReadOnlySpan<int> ItemIds => [0, 1, 2, 3, 4, 100, 101, 102, 103, 104, 105, 106, 200, 201, 202, 203, 400, 401, 402];

    public static bool IsBasic(int id) => id is 0 or 100 or 200 or 400;

    /// <summary>The basic item of the slot an id belongs to.</summary>
    public static int BasicOf(int id) => id / 100 * 100;

    public static bool IsBuyable(int id) => BuyableIds.Contains(id);

    /// <summary>Where a buyable item stands in <see cref="BuyableIds"/>, and so in every per-item field list.</summary>
    public static int PositionOf(int id)
    {
        var position = BuyableIds.IndexOf(id);
        return position >= 0 ? position : throw new ArgumentOutOfRangeException(nameof(id), id, "not a buyable item");
    }

    /// <summary>The key of the item worn in the slot of a catalogue id.</summary>
    public static string WornKeyOf(int id) => (id / 100) switch
    {
        0 => SavedKeys.SavedHainaId,
        1 => SavedKeys.SavedTricouId,
        2 => SavedKeys.SavedPantalonId,
        4 => SavedKeys.SavedPantofId,
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "not an item of the catalogue"),
    };
}
