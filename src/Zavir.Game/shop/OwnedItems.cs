using Zavir.Engine.Storage;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The owned flags that the buy button and the shop display each keep, one public field per buyable
/// item; both refresh them from the ownership keys the same way.
/// </summary>
internal static class OwnedItems
{
    /// <summary>Turns on the flag of every item whose ownership key holds exactly 1; no flag is turned off.</summary>
    public static void Refresh(IKeyValueStore store,
        ref bool item1, ref bool item2, ref bool item3, ref bool item4,
        ref bool item101, ref bool item102, ref bool item103, ref bool item104, ref bool item105, ref bool item106,
        ref bool item201, ref bool item202, ref bool item203, ref bool item401, ref bool item402)
    {
        foreach (var id in ShopCatalogue.BuyableIds)
        {
            if (store.GetInt(SavedKeys.ItemOwned(id)) != 1) continue;
            Flag(id, ref item1, ref item2, ref item3, ref item4, ref item101, ref item102, ref item103, ref item104,
                ref item105, ref item106, ref item201, ref item202, ref item203, ref item401, ref item402) = true;
        }
    }

    /// <summary>The flag of a buyable item.</summary>
    public static ref bool Flag(int id,
        ref bool item1, ref bool item2, ref bool item3, ref bool item4,
        ref bool item101, ref bool item102, ref bool item103, ref bool item104, ref bool item105, ref bool item106,
        ref bool item201, ref bool item202, ref bool item203, ref bool item401, ref bool item402)
    {
        switch (id)
        {
            case 1: return ref item1;
            case 2: return ref item2;
            case 3: return ref item3;
            case 4: return ref item4;
            case 101: return ref item101;
            case 102: return ref item102;
            case 103: return ref item103;
            case 104: return ref item104;
            case 105: return ref item105;
            case 106: return ref item106;
            case 201: return ref item201;
            case 202: return ref item202;
            case 203: return ref item203;
            case 401: return ref item401;
            case 402: return ref item402;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "not a buyable item");
        }
    }
}
