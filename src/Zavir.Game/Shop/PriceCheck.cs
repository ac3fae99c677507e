using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// Beside the buy button: while the selected item is not owned and the balance falls short of its price,
/// the button is switched off and <see cref="Message"/> says how much gold is missing, so a purchase the
/// balance cannot cover is refused where the player sees it rather than by a press that does nothing.
/// </summary>
public sealed class PriceCheck : Component, IOnFrame
{
    public Label? Message;

    readonly NumberText _shortText = new("Not enough gold: ", " more needed");

    public void OnFrame()
    {
        var buy = Find("Buy_Button").Get<Buy>();
        var id = buy.ActiveItem_ID;
        var balance = Find("Gold_text").Get<Gold>().Total_Gold;
        var missing = ShopCatalogue.IsBuyable(id) && !Find("Canvas").Get<UpdateIcons>().Owns(id)
            ? (long)buy.ActiveItem_Price - balance
            : 0;
        buy.Get<Button>().Interactable = missing <= 0;
        Message!.Text = missing > 0 ? _shortText.For(missing) : "";
    }
}
