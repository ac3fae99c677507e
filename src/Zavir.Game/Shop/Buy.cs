/*
 * Handles a press of the buy button for the item that Clothes_buttons last selected. Buy_Function
 * sorts the id into basic, unknown, affordable or already owned, and writes the result to the
 * store. Ownership is asked of UpdateIcons and the balance of Gold, while the owned flags here are
 * only this component's own copy. The other shop components pick up a purchase when they next read
 * the store.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The buy button on "Buy_Button": buys the selected item when the balance covers it and puts it on, or
/// only puts it on when it is owned already. Basic items are always worn for free.
/// </summary>
public sealed class Buy : Component, IOnFrame
{
    public int PROBA;
    /// <summary>
    /// Clothes_buttons sets the id and the price together; the price is taken as given and not
    /// looked up in ShopCatalogue.
    /// </summary>
    public int ActiveItem_ID;
    public int ActiveItem_Price;
    /// <summary>
    /// A copy of the stored total; Gold works out the balance from the store, not from this field.
    /// </summary>
    public int spentGold;
    /// <summary>
    /// Reached by item id through OwnedItems, which builds the names as "item" plus the id, so
    /// these names must follow ShopCatalogue.BuyableIds.
    /// </summary>
    public bool item1;
    public bool item2;
    public bool item3;
    public bool item4;
    public bool item101;
    public bool item102;
    public bool item103;
    public bool item104;
    public bool item105;
    public bool item106;
    public bool item201;
    public bool item202;
    public bool item203;
    public bool item401;
    public bool item402;
    public Label? TBuy;
    public Label? TextProOwn1;
    public Label? TextProOwn2;
    public Label? TextProOwn3;
    public Label? TextProOwn4;
    public Label? TextProOwn101;
    public Label? TextProOwn102;
    public Label? TextProOwn103;
    public Label? TextProOwn104;
    public Label? TextProOwn105;
    public Label? TextProOwn106;
    public Label? TextProOwn201;
    public Label? TextProOwn202;
    public Label? TextProOwn203;
    public Label? TextProOwn401;
    public Label? TextProOwn402;
    public Label? TextProPrice1;
    public Label? TextProPrice2;
    public Label? TextProPrice3;
    public Label? TextProPrice4;
    public Label? TextProPrice101;
    public Label? TextProPrice102;
    public Label? TextProPrice103;
    public Label? TextProPrice104;
    public Label? TextProPrice105;
    public Label? TextProPrice106;
    public Label? TextProPrice201;
    public Label? TextProPrice202;
    public Label? TextProPrice203;
    public Label? TextProPrice401;
    public Label? TextProPrice402;
    public SceneObject? Coin1;
    public SceneObject? Coin2;
    public SceneObject? Coin3;
    public SceneObject? Coin4;
    public SceneObject? Coin101;
    public SceneObject? Coin102;
    public SceneObject? Coin103;
    public SceneObject? Coin104;
    public SceneObject? Coin105;
    public SceneObject? Coin106;
    public SceneObject? Coin201;
    public SceneObject? Coin202;
    public SceneObject? Coin203;
    public SceneObject? Coin401;
    public SceneObject? Coin402;

    /// <summary>
    /// Each call makes a small wrapper around this component; the flags themselves live in the
    /// fields above, so no state is lost between calls.
    /// </summary>
    OwnedItems<Buy> Owned => new(this);

    public void OnFrame() => Owned.Refresh(Runtime.Store);

    public void Buy_Function()
    {
        var id = ActiveItem_ID;
        var price = ActiveItem_Price;
        var store = Runtime.Store;
        // Basic ids must leave here, because Owns below throws for an id that is not buyable.
        if (ShopCatalogue.IsBasic(id))
        {
            // A worn basic item is saved as 0, not as its own id: choosing 200 stores 0 under the
            // trousers key, and Clothes3 turns that 0 back into 200.
            store.SetInt(ShopCatalogue.WornKeyOf(id), 0);
            return;
        }
        // Stops ids outside the catalogue, such as 300, before Owns or WornKeyOf can throw for
        // them.
        if (!ShopCatalogue.IsBuyable(id)) return;
        // A balance equal to the price is enough: 250 gold buys an item priced 250.
        if (!Find("Canvas").Get<UpdateIcons>().Owns(id) && Find("Gold_text").Get<Gold>().Total_Gold >= price)
        {
            // Added in the store, so a purchase made meanwhile by another copy of the game is kept.
            store.AddInt(SavedKeys.SpentMoney, price);
            spentGold = store.GetInt(SavedKeys.SpentMoney);
            // The wrapper is a struct, so it goes into a local first; C# rejects setting an
            // indexer directly on a struct returned by a property.
            var owned = Owned;
            owned[id] = true;
            store.SetInt(ShopCatalogue.WornKeyOf(id), id);
            store.SetInt(SavedKeys.ItemOwned(id), 1);
            return;
        }
        // Reached when the item is owned or the balance is too small, so ownership is asked again:
        // an owned item is put on without charge, and otherwise nothing changes.
        if (Find("Canvas").Get<UpdateIcons>().Owns(id)) store.SetInt(ShopCatalogue.WornKeyOf(id), id);
    }

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void start()
    {
        spentGold = Runtime.Store.GetInt(SavedKeys.SpentMoney);
        TBuy = TryGet<Label>();
        PROBA = Runtime.Store.GetInt(SavedKeys.ItemOwned(1));
    }
}
