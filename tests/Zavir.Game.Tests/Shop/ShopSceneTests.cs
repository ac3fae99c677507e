/*
 * Plays the real shop, menu and level scenes to check that their objects are wired to the game's
 * components. The purchase tests queue clicks at fixed times and stop between them with
 * `RunUntil`, comparing screen and store before the next click lands. Others walk the shop's tabs
 * and catalogue cards, and the last one follows the hero's clothing layers frame by frame through
 * a level. When a click time changes, the stops around it must change too.
 */
using Zavir.Engine.Drawing;
using Zavir.Engine.Storage;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;
using Zavir.Game.Shop;

namespace Zavir.Game.Tests.Shop;

/// <summary>The shipped shop, entered from the main menu and left for a level, played through the pointer.</summary>
public class ShopSceneTests
{
    // Three stars of the Tutorial: 75 gold; Level1 open.
    static IKeyValueStore PlayerWithSeventyFiveGold()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt(SavedKeys.Level, 1);
        store.SetInt(SavedKeys.StarsForLevel(0), 3);
        return store;
    }

    [Fact]
    public void ATShirtBoughtInTheShopIsWornInLevelOne()
    {
        var store = PlayerWithSeventyFiveGold();
        using var run = new MenuRun("Main menu", store,
            "{at: 0.3, click: Shop_Button}", "{at: 0.8, click: Tab_Tshirts}", "{at: 1.1, click: Item_103}",
            "{at: 1.6, click: Buy_Button}",
            "{at: 2.2, click: Back_Button}", "{at: 2.6, click: Play_Button}", "{at: 3.0, click: Chapter1_Button}",
            "{at: 3.4, click: Level 1}");

        // Stops after the item click at 1.1 and before the buy click at 1.6, so what follows is a
        // preview only.
        run.RunUntil(1.4);
        Assert.Equal("Shop", run.ActiveScene);
        Assert.Equal("Gold: 75", run.Text("Gold_text"));
        Assert.Equal("Buy", run.Object("Buy_Button").FindChild("Label")!.Get<Label>().Text);
        Assert.True(run.Object("Tricou_exemplu").Get<SpriteRenderer>() is { Enabled: true, Picture.Path: "pictures/tricou3.svg" });
        // Nothing is stored for the T-shirt slot yet, so the basic item 100 carries the mark, and
        // picking 103 does not move it.
        Assert.Equal((true, false), (WornMark(run, 100), WornMark(run, 103)));

        run.RunUntil(1.9);
        Assert.Equal("Gold: 35", run.Text("Gold_text"));
        Assert.Equal("Wear", run.Object("Buy_Button").FindChild("Label")!.Get<Label>().Text);
        Assert.True(run.Object("Item_103").FindChild("Owned")!.Get<Label>().Enabled);
        Assert.False(run.Object("Item_103").FindChild("Price")!.Get<Label>().Enabled);
        // A destroyed coin may be gone from the children or still be found with its destroyed flag
        // set; both count as removed.
        Assert.True(run.Object("Item_103").FindChild("Coin") is null or { IsDestroyed: true });
        Assert.Equal((103, 1, 40), (store.GetInt(SavedKeys.SavedTricouId), store.GetInt(SavedKeys.ItemOwned(103)), store.GetInt(SavedKeys.SpentMoney)));
        // Wearing is kept per slot: the mark moves from 100 to 103 among the T-shirts, while the
        // basic coat 0 keeps its own.
        Assert.Equal((false, true, true), (WornMark(run, 100), WornMark(run, 103), WornMark(run, 0)));

        // By now the last four clicks have led from the shop back through the menu and chapter
        // into the level, so the shirt must have come through the store.
        run.RunUntil(4.0);
        Assert.Equal("Level1", run.ActiveScene);
        var shirt = run.Object("zavir_basic").FindChild("Tricou_exemplu")!.Get<SpriteRenderer>();
        Assert.True(shirt is { Enabled: true, Picture.Path: "pictures/tricou3.svg" });
        // No coat was stored, so the coat layer stays hidden and does not cover the shirt.
        Assert.False(run.Object("zavir_basic").FindChild("Haina_exemplu")!.Get<SpriteRenderer>().Enabled);
    }

    static bool WornMark(MenuRun run, int id) => run.Object($"Item_{id}").FindChild("Worn")!.Get<Image>().Enabled;

    [Fact]
    public void AnItemTheGoldCannotCoverIsRefusedOnScreen()
    {
        var store = PlayerWithSeventyFiveGold();
        using var run = new MenuRun("Shop", store, "{at: 0.2, click: Item_3}", "{at: 0.6, click: Buy_Button}", "{at: 1.0, click: Item_1}");

        run.RunUntil(0.9);
        // Item 3 costs 150 here: 75 gold in hand and 75 missing. The refusal must leave both the
        // ownership and the spending untouched.
        Assert.Equal("Not enough gold: 75 more needed", run.Text("Refusal_text"));
        Assert.False(run.Object("Buy_Button").Get<Button>().Interactable);
        Assert.Equal((0, 0), (store.GetInt(SavedKeys.ItemOwned(3)), store.GetInt(SavedKeys.SpentMoney)));
        Assert.Equal("Gold: 75", run.Text("Gold_text"));

        // Picking item 1, which the gold covers, has to clear the message and enable the button
        // again.
        run.RunUntil(1.3);
        Assert.Equal("", run.Text("Refusal_text"));
        Assert.True(run.Object("Buy_Button").Get<Button>().Interactable);
    }

    [Theory]
    // tab, the page it shows
    [InlineData("Tab_Coats", "Page_Coats")]
    [InlineData("Tab_Tshirts", "Page_Tshirts")]
    [InlineData("Tab_Trousers", "Page_Trousers")]
    [InlineData("Tab_Shoes", "Page_Shoes")]
    public void EachTabShowsOnlyItsPage(string tab, string page)
    {
        using var run = new MenuRun("Shop", KeyValueStore.InMemory(), $"{{at: 0.2, click: {tab}}}");

        run.RunUntil(0.5);

        string[] pages = ["Page_Coats", "Page_Tshirts", "Page_Trousers", "Page_Shoes"];
        // Compares all four pages in order, so a tab that opens its page but leaves another one
        // open fails as well.
        Assert.Equal(pages.Select(p => p == page), pages.Select(p => run.Object(p).Get<CanvasGroup>() is { Alpha: 1f, Interactable: true }));
    }

    [Fact]
    public void EveryItemOfTheCatalogueHasACardWhosePriceLabelAgreesWithItsButton()
    {
        using var run = new MenuRun("Shop", KeyValueStore.InMemory());
        run.Game.RunFrames(2);

        // The basic items are listed by hand and joined to the buyable ids, so that the cards
        // marked "Free" are checked too.
        int[] basics = [0, 100, 200, 400];
        foreach (var id in basics.Concat(ShopCatalogue.BuyableIds.ToArray()))
        {
            var card = run.Object($"Item_{id}");
            var item = card.Get<Clothes_buttons>();
            Assert.Equal(id, item.ClothesID);
            var priceText = card.FindChild("Price")!.Get<Label>().Text;
            Assert.Equal(ShopCatalogue.IsBasic(id) ? "Free" : item.ItemPrice.ToString(), priceText);
            Assert.True(ShopCatalogue.IsBasic(id) || item.ItemPrice > 0, $"item {id} is sold for nothing");
            Assert.NotNull(card.FindChild("Picture")!.Get<Image>().Picture);
        }
    }

    [Theory]
    // solved, the pose the hero ends in (each pose has its own face on the standing body)
    [InlineData(false, "dead")]
    [InlineData(true, "victory")]
    public void TheClothingLayersFitTheHeroInEveryPose(bool solved, string pose)
    {
        using var run = solved ? Content.Levels.LevelRun.Solved("Level1") : Content.Levels.LevelRun.Untouched("Level1");
        var hero = run.Runtime.Objects.Find("zavir_basic");
        var body = hero.Get<SpriteRenderer>();
        // Each frame overwrites the entry for the current animation, so every pose ends up with
        // the last body picture it showed.
        var poses = new Dictionary<string, string?>();
        // Fifteen seconds at 60 frames each, checked after every frame so that a layer lagging for
        // a single frame is caught.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            run.RunSeconds(1.0 / 60);
            poses[hero.Get<Zavir.Engine.Animation.Animator>().Current!.Name] = body.Picture?.Path;
            foreach (var layer in new[] { "Pantalon_exemplu", "Pantof_exemplu", "Tricou_exemplu", "Haina_exemplu" })
            {
                var sprite = hero.FindChild(layer)!.Get<SpriteRenderer>();
                // Clothes that differ from the body in size, sorting layer or motion would come
                // apart from it or be drawn at the wrong depth.
                Assert.Equal((body.Size, body.SortingLayer, body.Motion), (sprite.Size, sprite.SortingLayer, sprite.Motion));
                Assert.Equal(hero.Position, sprite.Owner.Position);
            }
        }
        // The indexer throws for a missing key, so these lookups also prove that the pose was
        // played.
        Assert.Equal("pictures/hero_body_scared.svg", poses["screaming"]);
        Assert.Equal(solved ? "pictures/hero_body_joy.svg" : "pictures/hero_body_knocked_out.svg", poses[pose]);
    }
}
