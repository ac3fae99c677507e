using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>The coat preview on "Haina_exemplu": the coat last picked, or the one worn.</summary>
public sealed class Clothes : Component, IOnFrame
{
    public Picture? Haina1;
    public Picture? Haina2;
    public Picture? Haina3;
    public Picture? Haina4;
    public int IdHaina;
    public int SavedHaina;
    public Label? TBuy;
    public bool ClickedHaina;

    public void OnFrame()
    {
        if (!ClickedHaina) IdHaina = SavedHaina = PreviewDrawing.Display(this).SavedHaina;
        var hasPicture = OutfitPictures.TryPick(IdHaina, 1, [Haina1, Haina2, Haina3, Haina4], out var picture);
        PreviewDrawing.Draw(this, IdHaina != 0, hasPicture, picture);
    }

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void awake()
    {
        IdHaina = SavedHaina = PreviewDrawing.Display(this).SavedHaina;
        TBuy = TryGet<Label>();
    }
}
