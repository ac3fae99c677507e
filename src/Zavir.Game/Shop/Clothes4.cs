using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>The shoes preview on "Pantof_exemplu": the shoes last picked, or the ones worn.</summary>
public sealed class Clothes4 : Component, IOnFrame
{
    public Picture? Pantofi1;
    public Picture? Pantofi2;
    public Picture? Pantofi3;
    public int IdHaina;
    public int SavedPantof;
    public Label? TBuy;
    public bool ClickedPantof;

    public void OnFrame()
    {
        if (!ClickedPantof) IdHaina = SavedPantof = PreviewDrawing.Display(this).SavedPantof;
        var hasPicture = OutfitPictures.TryPick(IdHaina, 400, [Pantofi1, Pantofi2, Pantofi3], out var picture);
        PreviewDrawing.Draw(this, true, hasPicture, picture);
    }

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void awake()
    {
        IdHaina = SavedPantof = PreviewDrawing.Display(this).SavedPantof;
        TBuy = TryGet<Label>();
    }
}
