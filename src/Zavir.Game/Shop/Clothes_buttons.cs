/*
 * Passes a clicked shop item to the rest of the shop. Each SetID method updates the preview of one
 * slot, then Select gives the id to Buy and UpdateIcons and the price to Buy.
 */
using Zavir.Engine.Core;

namespace Zavir.Game.Shop;

/// <summary>An item button of the shop: selects its item for the buy button and previews it in its slot.</summary>
public sealed class Clothes_buttons : Component
{
    public int ClothesID;
    public int ItemPrice;

    public void SetIDHaina()
    {
        var preview = Find("Haina_exemplu").Get<Clothes>();
        // Once set, the preview stops copying the worn item each frame; otherwise its next OnFrame
        // would overwrite the id given here.
        preview.ClickedHaina = true;
        preview.IdHaina = ClothesID;
        Select();
    }

    public void SetIDTricou()
    {
        var preview = Find("Tricou_exemplu").Get<Clothes2>();
        preview.ClickedTricou = true;
        preview.IdHaina = ClothesID;
        Select();
    }

    public void SetIDPantalon()
    {
        var preview = Find("Pantalon_exemplu").Get<Clothes3>();
        preview.ClickedPantalon = true;
        preview.IdHaina = ClothesID;
        Select();
    }

    public void SetIDPantofi()
    {
        var preview = Find("Pantof_exemplu").Get<Clothes4>();
        preview.ClickedPantof = true;
        preview.IdHaina = ClothesID;
        Select();
    }

    void Select()
    {
        // Both components need the same id: Buy acts on its copy, while UpdateIcons words the
        // button from its own.
        Find("Buy_Button").Get<Buy>().ActiveItem_ID = ClothesID;
        Find("Canvas").Get<UpdateIcons>().ActiveItem_ID = ClothesID;
        Find("Buy_Button").Get<Buy>().ActiveItem_Price = ItemPrice;
    }
}
