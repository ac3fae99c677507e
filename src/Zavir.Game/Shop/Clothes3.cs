using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Shop;

/// <summary>The trousers preview on "Pantalon_exemplu": the trousers last picked, or the ones worn; the basic look is the overalls.</summary>
public sealed class Clothes3 : Component, IOnFrame
{
    public Picture? Pantalon1;
    public Picture? Pantalon2;
    public Picture? Pantalon3;
    public Picture? Salopeta;
    public int IdHaina;
    public int SavedPantalon;
    public Label? TBuy;
    public bool ClickedPantalon;

    public void OnFrame()
    {
        if (!ClickedPantalon) IdHaina = SavedPantalon = PreviewDrawing.Display(this).SavedPantalon;
        var hasPicture = OutfitPictures.TryPick(IdHaina is 0 ? 200 : IdHaina, 200, [Salopeta, Pantalon1, Pantalon2, Pantalon3], out var picture);
        PreviewDrawing.Draw(this, true, hasPicture, picture);
    }

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void awake()
    {
        IdHaina = SavedPantalon = PreviewDrawing.Display(this).SavedPantalon;
        TBuy = TryGet<Label>();
    }
}
