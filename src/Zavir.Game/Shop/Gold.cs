using Zavir.Engine.Core;
using Zavir.Engine.Ui;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// The gold balance, never stored: 25 per star, plus the bonus gold, minus the gold spent, worked out
/// again every frame so a purchase or a bonus shows at once.
/// </summary>
public sealed class Gold : Component, IOnCreate, IOnFrame
{
    public const int GoldPerStar = 25;

    public int Total_Gold;
    public int Spent_Gold;
    public int stars;
    public Label? TextPro;
    public int BonusCash;

    readonly NumberText _labelText = new("Gold: ");

    public void OnCreate() => TextPro = TryGet<Label>();

    public void OnFrame()
    {
        Spent_Gold = Runtime.Store.GetInt(SavedKeys.SpentMoney);
        BonusCash = Runtime.Store.GetInt(SavedKeys.BonusG);
        stars = Find("Total_text").Get<Stars>().Total_Stars;
        ShowBalance();
    }

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void awake()
    {
        TextPro = TryGet<Label>();
        stars = Find("Total_text").Get<Stars>().Total_Stars;
        Spent_Gold = Runtime.Store.GetInt(SavedKeys.SpentMoney);
        BonusCash = Runtime.Store.GetInt(SavedKeys.BonusG);
        ShowBalance();
    }

    void ShowBalance()
    {
        Total_Gold = unchecked(stars * GoldPerStar - Spent_Gold + BonusCash);
        TextPro!.Text = _labelText.For(Total_Gold);
    }
}
