using System.Globalization;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// Marks, on the shop's item cards ("Item_" and the id), the item worn in each slot: the card's "Worn" picture
/// shows on that one card of the slot and on no other. The basic item counts as worn when its slot holds 0.
/// </summary>
public sealed class WornMarks : Component, IOnFrame
{
    const string MarkName = "Worn";

    static readonly int[] Ids = ShopCatalogue.ItemIds.ToArray();
    static readonly string[] CardNames = Ids.Select(id => "Item_" + id.ToString(CultureInfo.InvariantCulture)).ToArray();

    public void OnFrame()
    {
        var store = Runtime.Store;
        for (var i = 0; i < Ids.Length; i++)
        {
            var id = Ids[i];
            var worn = store.GetInt(ShopCatalogue.WornKeyOf(id));
            Find(CardNames[i]).FindChild(MarkName)!.Get<Image>().Enabled = id == (worn == 0 ? ShopCatalogue.BasicOf(id) : worn);
        }
    }
}
