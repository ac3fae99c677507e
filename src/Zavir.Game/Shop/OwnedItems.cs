using System.Globalization;
using Zavir.Engine.Core;
using Zavir.Engine.Storage;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The owned flags that the buy button and the shop display each keep, one public field per buyable item
/// ("item1" ... "item402"), read and written by item id: <c>owned[id]</c>.
/// </summary>
internal readonly struct OwnedItems<TOwner> where TOwner : class
{
    static readonly FieldSeries<TOwner, bool> Flags = new(ShopCatalogue.BuyableIds.ToArray().Select(id => "item" + id.ToString(CultureInfo.InvariantCulture)));

    readonly TOwner _owner;

    public OwnedItems(TOwner owner) => _owner = owner;

    public bool this[int id]
    {
        get => Flags.Get(_owner, ShopCatalogue.PositionOf(id));
        set => Flags.Set(_owner, ShopCatalogue.PositionOf(id), value);
    }

    /// <summary>Turns on the flag of every item whose ownership key holds exactly 1; no flag is turned off.</summary>
    public void Refresh(IKeyValueStore store)
    {
        var ids = ShopCatalogue.BuyableIds;
        for (var i = 0; i < ids.Length; i++)
        {
            if (store.GetInt(SavedKeys.ItemOwned(ids[i])) == 1) Flags.Set(_owner, i, true);
        }
    }
}
