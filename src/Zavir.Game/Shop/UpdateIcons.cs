/*
 * Keeps the shop screen in step with the store. Each frame OnFrame turns on the owned flags,
 * updates the marks of owned items, words the buy button for the selection and copies the worn
 * ids. The clothing previews read those copies, and Buy and PriceCheck call Owns, so this
 * component's flags decide what can be bought. OnCreate must run first, because it fills the label
 * and coin arrays that OnFrame uses.
 */
using System.Globalization;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The shop screen on "Canvas": owned items show their owned mark instead of price and coin, the buy
/// button reads "Buy" or "Wear" for the selection, and the worn items are copied for the previews.
/// </summary>
public sealed class UpdateIcons : Component, IOnCreate, IOnFrame
{
    /// <summary>
    /// OwnedItems turns these on from the store and never off, so an item once seen as owned stays
    /// owned for the life of this component.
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
    /// <summary>
    /// Set by Clothes_buttons along with the id in Buy. The default 0 is a basic item, so the
    /// button reads "Wear" before anything is picked.
    /// </summary>
    public int ActiveItem_ID;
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
    /// Worn ids as last read from the store; a preview the player has not clicked follows its
    /// slot's copy here.
    /// </summary>
    public int SavedHaina;
    public int SavedTricou;
    public int SavedPantalon;
    public int SavedPantof;

    /// <summary>
    /// All three series are built from ShopCatalogue.BuyableIds, so one position means the same
    /// item in each: position 4 is id 101, giving TextProOwn101, TextProPrice101 and Coin101.
    /// </summary>
    static readonly FieldSeries<UpdateIcons, Label?> OwnLabelFields = new(ItemFieldNames("TextProOwn"));
    static readonly FieldSeries<UpdateIcons, Label?> PriceLabelFields = new(ItemFieldNames("TextProPrice"));
    static readonly FieldSeries<UpdateIcons, SceneObject?> CoinFields = new(ItemFieldNames("Coin"));

    // The per-item references come from the scene only, so they are taken once.
    readonly Label?[] _ownLabels = new Label?[OwnLabelFields.Count];
    readonly Label?[] _priceLabels = new Label?[PriceLabelFields.Count];
    readonly SceneObject?[] _coins = new SceneObject?[CoinFields.Count];

    public void OnCreate() => TakeItemReferences();

    void TakeItemReferences()
    {
        // One bound serves all three arrays, since each has one entry per buyable id.
        for (var i = 0; i < _coins.Length; i++)
        {
            _ownLabels[i] = OwnLabelFields.Get(this, i);
            _priceLabels[i] = PriceLabelFields.Get(this, i);
            _coins[i] = CoinFields.Get(this, i);
        }
    }

    public void OnFrame()
    {
        var store = Runtime.Store;
        var owned = new OwnedItems<UpdateIcons>(this);
        // Comes before the loop and the button text, so both see a purchase that Buy has already
        // stored.
        owned.Refresh(store);
        var ids = ShopCatalogue.BuyableIds;
        for (var i = 0; i < ids.Length; i++)
        {
            // Items not owned are left as the scene set them; nothing here turns a price label
            // back on.
            if (!Owns(ids[i])) continue;
            _ownLabels[i]!.Enabled = true;
            _priceLabels[i]!.Enabled = false;
            // The coin is removed rather than hidden, which fits flags that are never turned off.
            Runtime.Objects.Destroy(_coins[i]!);
        }
        // Basic ids are tested first because Owns throws for an id outside BuyableIds. An id that
        // is neither basic nor buyable leaves the text as it was.
        if (ShopCatalogue.IsBasic(ActiveItem_ID)) TBuy!.Text = "Wear";
        else if (ShopCatalogue.IsBuyable(ActiveItem_ID)) TBuy!.Text = Owns(ActiveItem_ID) ? "Wear" : "Buy";
        // Read every frame, so an item that Buy has just put on reaches the previews without a
        // direct call.
        SavedPantof = store.GetInt(SavedKeys.SavedPantofId);
        SavedHaina = store.GetInt(SavedKeys.SavedHainaId);
        SavedTricou = store.GetInt(SavedKeys.SavedTricouId);
        SavedPantalon = store.GetInt(SavedKeys.SavedPantalonId);
    }

    /// <summary>Whether the display counts a buyable item as owned (the buy button decides by this).</summary>
    public bool Owns(int id) => new OwnedItems<UpdateIcons>(this)[id];

    /// <summary>Only runs when a scene binds it to a control; the display relies on the scene's per-item labels.</summary>
    public void start()
    {
        var store = Runtime.Store;
        SavedHaina = store.GetInt(SavedKeys.SavedHainaId);
        SavedTricou = store.GetInt(SavedKeys.SavedTricouId);
        SavedPantalon = store.GetInt(SavedKeys.SavedPantalonId);
        SavedPantof = store.GetInt(SavedKeys.SavedPantofId);
        // The one label found on this object goes into every owned and price field; the coin
        // fields keep their scene values.
        var ownLabel = TryGet<Label>();
        for (var i = 0; i < OwnLabelFields.Count; i++)
        {
            OwnLabelFields.Set(this, i, ownLabel);
            PriceLabelFields.Set(this, i, ownLabel);
        }
        // OnFrame reads the arrays and not the fields, so the labels set above take effect only
        // after this copy.
        TakeItemReferences();
    }

    /// <summary>
    /// Gives one name per buyable id in catalogue order, from "Coin1" to "Coin402" for the prefix
    /// "Coin". The span is copied to an array because LINQ's Select does not work on spans.
    /// </summary>
    static IEnumerable<string> ItemFieldNames(string prefix) =>
        ShopCatalogue.BuyableIds.ToArray().Select(id => prefix + id.ToString(CultureInfo.InvariantCulture));
}
