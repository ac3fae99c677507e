/*
 * Tests the shop's rules on a scene built in code by `Shop`, without loading a scene file. The
 * usual path is `Select`, which adds an item button with an id and price, then a `SetID` method to
 * pick it, a frame, `Buy_Function`, and checks on the store, balance or display. The components
 * share the saved keys, so a test can set up ownership, debt or a worn item by writing them
 * directly. `HeroWearsTheStoredOutfit` leaves the shop out and checks how the hero reads the same
 * keys.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;
using Zavir.Game.Shop;
using Zavir.Game.Tests.Progress;

namespace Zavir.Game.Tests.Shop;

public class ShopTests
{
    /// <summary>
    /// Each id here needs matching public fields on `UpdateIcons`, because `Shop` fills them by
    /// name; an id without them makes `Set` throw.
    /// </summary>
    static readonly int[] Buyable = [1, 2, 3, 4, 101, 102, 103, 104, 105, 106, 201, 202, 203, 401, 402];

    /// <summary>
    /// Two stars are 50 gold, so a price of 50 is accepted and 51 is refused. Ids 5 and 300 are
    /// refused even at price 0, because they are not in the catalogue.
    /// </summary>
    [Theory]
    // stars (25 gold each), item, price, bought
    [InlineData(2, 102, 50, true)]
    [InlineData(2, 102, 51, false)]
    [InlineData(0, 401, 0, true)]
    [InlineData(0, 5, 0, false)]
    [InlineData(0, 300, 0, false)]
    public void BuyingNeedsTheBalance(int stars, int item, int price, bool bought)
    {
        using var game = Shop(stars);
        // Item 401 goes through the T-shirt method as well, yet must land under its own worn key:
        // the id decides the slot, not the method that picked it.
        Select(game, item, price).SetIDTricou();
        game.Frame();
        game.Object("Buy_Button").Get<Buy>().Buy_Function();
        game.Frame();

        Assert.Equal(bought ? 1 : 0, game.Store.GetInt(SavedKeys.ItemOwned(item)));
        Assert.Equal(bought ? price : 0, game.Store.GetInt(SavedKeys.SpentMoney));
        // Ids outside the catalogue are left out, as there is no slot to check for them.
        if (ShopCatalogue.IsBuyable(item))
            Assert.Equal(bought ? item : 0, game.Store.GetInt(ShopCatalogue.WornKeyOf(item)));
        Assert.Equal(stars * 25 - (bought ? price : 0), game.Object("Gold_text").Get<Gold>().Total_Gold);
    }

    [Fact]
    public void SecondPressOnlyWears()
    {
        // Four stars are 100 gold, enough to pay 40 twice, so an unchanged total after the second
        // press is not just a lack of money.
        using var game = Shop(4);
        Select(game, 3, 40).SetIDHaina();
        game.Frame();
        var buy = game.Object("Buy_Button").Get<Buy>();
        buy.Buy_Function();
        game.Frame();
        // Another coat is put on in between, so the second press has to write 3 again to pass.
        game.Store.SetInt(SavedKeys.SavedHainaId, 1);
        buy.Buy_Function();
        Assert.Equal(40, game.Store.GetInt(SavedKeys.SpentMoney));
        Assert.Equal(3, game.Store.GetInt(SavedKeys.SavedHainaId));
    }

    [Fact]
    public void OwnedItemIsWornInDebt()
    {
        // No stars and 30 spent make a balance of -30. The price of 10 could not be paid, so the
        // press succeeds only because the item is owned.
        using var game = Shop(0).With(SavedKeys.ItemOwned(201), 1).With(SavedKeys.SpentMoney, 30);
        Select(game, 201, 10).SetIDPantalon();
        game.Frame();
        game.Object("Buy_Button").Get<Buy>().Buy_Function();
        Assert.Equal(201, game.Store.GetInt(SavedKeys.SavedPantalonId));
        Assert.Equal(30, game.Store.GetInt(SavedKeys.SpentMoney));
        Assert.Equal(-30, game.Object("Gold_text").Get<Gold>().Total_Gold);
    }

    [Theory]
    [InlineData(0, "SavedHainaId", nameof(Clothes_buttons.SetIDHaina))]
    [InlineData(100, "SavedTricouId", nameof(Clothes_buttons.SetIDTricou))]
    [InlineData(200, "SavedPantalonId", nameof(Clothes_buttons.SetIDPantalon))]
    [InlineData(400, "SavedPantofId", nameof(Clothes_buttons.SetIDPantofi))]
    public void BasicItemsAreWornForFreeEvenInDebt(int item, string wornKey, string pick)
    {
        using var game = Shop(0);
        game.Store.SetInt(SavedKeys.SpentMoney, 30);
        // A value other than 0 is stored first, so the final 0 must have been written by the
        // press. Basic items are saved as 0 and not by their own id, such as 100.
        game.Store.SetInt(wornKey, item + 1);
        // Attributes accept only constants, so the method travels by name and is called through
        // reflection.
        typeof(Clothes_buttons).GetMethod(pick)!.Invoke(Select(game, item, 0), null);
        game.Frame();
        game.Object("Buy_Button").Get<Buy>().Buy_Function();
        Assert.Equal(0, game.Store.GetInt(wornKey));
        Assert.Equal(30, game.Store.GetInt(SavedKeys.SpentMoney));
        // The full key list shows that wearing a basic item leaves no ownership entry behind.
        Assert.Equal(new[] { "SpentMoney", "Stars_For_Level_1", wornKey }.Order(), game.Store.Snapshot().Select(entry => entry.Key).Order());
    }

    [Fact]
    public void DisplayMarksThePurchaseOnTheNextFrame()
    {
        using var game = Shop(10);
        var icons = game.Object("Canvas").Get<UpdateIcons>();
        game.Frame();
        // With nothing picked the label reads "Wear"; it turns to "Buy" once an unowned item is
        // selected.
        Assert.Equal("Wear", icons.TBuy!.Text);

        Select(game, 202, 100).SetIDPantalon();
        game.Frame();
        Assert.Equal("Buy", icons.TBuy.Text);
        game.Object("Buy_Button").Get<Buy>().Buy_Function();
        game.Frame();

        Assert.Equal("Wear", icons.TBuy.Text);
        Assert.True(game.Object("Own202").Get<Label>().Enabled);
        Assert.False(game.Object("Price202").Get<Label>().Enabled);
        // The coin object itself is destroyed, and the check on 201 shows that only the bought
        // item loses its coin.
        Assert.Null(game.Runtime.Objects.TryFind("Coin202"));
        Assert.NotNull(game.Runtime.Objects.TryFind("Coin201"));
        Assert.Equal(202, icons.SavedPantalon);
    }

    [Fact]
    public void PreviewsShowThePickedItemElseTheWornOne()
    {
        using var game = Shop(0);
        // The T-shirt is only stored, the coat only picked, so the two previews take their ids
        // from different sources. The price of 999 with no gold shows that a preview does not
        // depend on the balance.
        game.Store.SetInt(SavedKeys.SavedTricouId, 103);
        var coat = game.Object("Haina_exemplu").Get<Clothes>();
        var pictures = Pictures(4);
        (coat.Haina1, coat.Haina2, coat.Haina3, coat.Haina4) = (pictures[0], pictures[1], pictures[2], pictures[3]);
        Select(game, 2, 999).SetIDHaina();
        game.Frame();
        game.Frame();

        Assert.Same(pictures[1], coat.Get<SpriteRenderer>().Picture);
        Assert.True(coat.Get<SpriteRenderer>().Enabled);
        Assert.Equal(103, game.Object("Tricou_exemplu").Get<Clothes2>().IdHaina);

        // Picking the basic shirt hides the preview although 103 is still the stored one: a pick
        // goes before the worn item.
        Select(game, 100, 0).SetIDTricou();
        game.Frame();
        Assert.False(game.Object("Tricou_exemplu").Get<SpriteRenderer>().Enabled);
    }

    /// <summary>
    /// An id foreign to the slot, such as 101 for coats, leaves the layer visible with the scene's
    /// picture. For trousers both 0 and 200 draw `Salopeta`, while for shoes only 400 draws
    /// `Pantofi1` and 0 changes nothing.
    /// </summary>
    [Theory]
    // item button's method, id picked, preview object, shown, picture field drawn (null: the scene's picture)
    [InlineData(nameof(Clothes_buttons.SetIDHaina), 0, "Haina_exemplu", false, null)]
    [InlineData(nameof(Clothes_buttons.SetIDHaina), 4, "Haina_exemplu", true, "Haina4")]
    [InlineData(nameof(Clothes_buttons.SetIDHaina), 101, "Haina_exemplu", true, null)]
    [InlineData(nameof(Clothes_buttons.SetIDTricou), 100, "Tricou_exemplu", false, null)]
    [InlineData(nameof(Clothes_buttons.SetIDTricou), 101, "Tricou_exemplu", true, "Tricou1")]
    [InlineData(nameof(Clothes_buttons.SetIDPantalon), 0, "Pantalon_exemplu", true, "Salopeta")]
    [InlineData(nameof(Clothes_buttons.SetIDPantalon), 200, "Pantalon_exemplu", true, "Salopeta")]
    [InlineData(nameof(Clothes_buttons.SetIDPantalon), 203, "Pantalon_exemplu", true, "Pantalon3")]
    [InlineData(nameof(Clothes_buttons.SetIDPantofi), 0, "Pantof_exemplu", true, null)]
    [InlineData(nameof(Clothes_buttons.SetIDPantofi), 400, "Pantof_exemplu", true, "Pantofi1")]
    [InlineData(nameof(Clothes_buttons.SetIDPantofi), 402, "Pantof_exemplu", true, "Pantofi3")]
    public void PreviewDrawsThePickedIdBySlot(string pick, int id, string preview, bool shown, string? pictureField)
    {
        using var game = Shop(0);
        var scenePicture = new Picture("scene.svg", "scene.svg");
        var renderer = game.Object(preview).Get<SpriteRenderer>();
        renderer.Picture = scenePicture;
        // `Shop` gives each preview object a renderer and one preview component, so the first
        // component that is not the renderer is the one under test.
        var component = game.Object(preview).Components.First(c => c is not SpriteRenderer);
        // Every picture field gets a picture whose path is the field's own name, which lets the
        // table name the expected field.
        foreach (var field in component.GetType().GetFields().Where(f => f.FieldType == typeof(Picture)))
            field.SetValue(component, new Picture(field.Name, field.Name));
        typeof(Clothes_buttons).GetMethod(pick)!.Invoke(Select(game, id, 0), null);
        game.Frame();

        Assert.Equal(shown, renderer.Enabled);
        Assert.Equal(pictureField ?? scenePicture.Path, renderer.Picture?.Path);
    }

    /// <summary>
    /// The index is the position in `Pictures(7)`: coat 3 gives 2, shirt 106 gives 5 and trousers
    /// 200 give 6. Unlike the shop preview, the hero keeps the shirt layer visible for 100, with
    /// the scene's picture.
    /// </summary>
    [Theory]
    // worn key, id, layer, shown, picture index (-1: the scene's picture)
    [InlineData("SavedHainaId", 0, "Haina_exemplu", false, -1)]
    [InlineData("SavedHainaId", 3, "Haina_exemplu", true, 2)]
    [InlineData("SavedHainaId", 101, "Haina_exemplu", true, -1)]
    [InlineData("SavedTricouId", 100, "Tricou_exemplu", true, -1)]
    [InlineData("SavedTricouId", 106, "Tricou_exemplu", true, 5)]
    [InlineData("SavedPantalonId", 0, "Pantalon_exemplu", true, -1)]
    [InlineData("SavedPantalonId", 200, "Pantalon_exemplu", true, 6)]
    [InlineData("SavedPantofId", 400, "Pantof_exemplu", true, 0)]
    [InlineData("SavedPantofId", 0, "Pantof_exemplu", true, -1)]
    public void HeroWearsTheStoredOutfit(string wornKey, int id, string layer, bool shown, int pictureIndex)
    {
        using var game = new ProgressGame().With(wornKey, id);
        var scenePicture = new Picture("scene.svg", "scene.svg");
        foreach (var name in new[] { "Haina_exemplu", "Tricou_exemplu", "Pantalon_exemplu", "Pantof_exemplu" })
            game.Add<SpriteRenderer>(name).Picture = scenePicture;
        var clothes = game.Add<ZavirClothes>("zavir_basic");
        // Only the fields that the table's cases can reach are needed; `Haina1`, `Tricou1` and
        // `Pantofi1` share the first picture, which is harmless as each belongs to another layer.
        var pictures = Pictures(7);
        (clothes.Haina1, clothes.Haina2, clothes.Haina3, clothes.Haina4) = (pictures[0], pictures[1], pictures[2], pictures[3]);
        (clothes.Tricou1, clothes.Tricou6, clothes.Salopeta, clothes.Pantofi1) = (pictures[0], pictures[5], pictures[6], pictures[0]);
        game.Frame();

        var renderer = game.Object(layer).Get<SpriteRenderer>();
        Assert.Equal(shown, renderer.Enabled);
        Assert.Same(pictureIndex < 0 ? scenePicture : pictures[pictureIndex], renderer.Picture);
    }

    static Picture[] Pictures(int count) =>
        Enumerable.Range(1, count).Select(i => new Picture($"p{i}.svg", $"p{i}.svg")).ToArray();

    static Clothes_buttons Select(ProgressGame game, int item, int price)
    {
        // The object count in the name keeps a second pick in one test on an object of its own.
        // The frame below runs before the caller invokes a `SetID` method.
        var button = game.Add<Clothes_buttons>("Item" + game.Runtime.Objects.All.Count());
        button.ClothesID = item;
        button.ItemPrice = price;
        game.Frame();
        return button;
    }

    /// <summary>A shop with the star total, gold, buy button, display with every per-item mark, and the four previews.</summary>
    static ProgressGame Shop(int stars)
    {
        var game = new ProgressGame().With("Stars_For_Level_1", stars);
        game.Add<Stars>("Total_text");
        game.Add<Label>("Gold_text");
        game.Add<Gold>("Gold_text");
        game.Add<Buy>("Buy_Button");
        var icons = game.Add<UpdateIcons>("Canvas");
        icons.TBuy = game.Add<Label>("Buy_label");
        foreach (var id in Buyable)
        {
            Set(icons, "TextProOwn" + id, game.Add<Label>("Own" + id));
            Set(icons, "TextProPrice" + id, game.Add<Label>("Price" + id));
            Set(icons, "Coin" + id, game.Object("Coin" + id));
        }
        // The renderers go on first, so each preview component joins an object that already has
        // one to draw with.
        foreach (var name in new[] { "Haina_exemplu", "Tricou_exemplu", "Pantalon_exemplu", "Pantof_exemplu" })
            game.Add<SpriteRenderer>(name);
        game.Add<Clothes>("Haina_exemplu");
        game.Add<Clothes2>("Tricou_exemplu");
        game.Add<Clothes3>("Pantalon_exemplu");
        game.Add<Clothes4>("Pantof_exemplu");
        return game;
    }

    /// <summary>
    /// `GetField` finds public fields only and returns null for an unknown name, so a renamed field
    /// fails here at once.
    /// </summary>
    static void Set(Component target, string field, object value) => target.GetType().GetField(field)!.SetValue(target, value);
}
