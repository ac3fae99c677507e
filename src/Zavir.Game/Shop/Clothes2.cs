using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>The T-shirt preview on "Tricou_exemplu": the T-shirt last picked, or the one worn.</summary>
public sealed class Clothes2 : Component, IOnFrame
{
    public Picture? Tricou1;
    public Picture? Tricou2;
    public Picture? Tricou3;
    public Picture? Tricou4;
    public Picture? Tricou5;
    public Picture? Tricou6;
    public int IdHaina;
    public int SavedTricou;
    public Label? TBuy;
    public bool ClickedTricou;

    public void OnFrame()
    {
        if (!ClickedTricou) IdHaina = SavedTricou = PreviewDrawing.Display(this).SavedTricou;
        var hasPicture = OutfitPictures.TryPick(IdHaina, 101, [Tricou1, Tricou2, Tricou3, Tricou4, Tricou5, Tricou6], out var picture);
        PreviewDrawing.Draw(this, IdHaina is not (0 or 100), hasPicture, picture);
    }

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void awake()
    {
        IdHaina = SavedTricou = PreviewDrawing.Display(this).SavedTricou;
        TBuy = TryGet<Label>();
    }
}
