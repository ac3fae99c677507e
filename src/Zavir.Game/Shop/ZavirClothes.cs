using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Game.Progress;

namespace Zavir.Game.Shop;

/// <summary>
/// Dresses the hero in every scene that carries it: the four clothing layers take the pictures of the
/// items worn, re-read from the store every frame.
/// </summary>
public sealed class ZavirClothes : Component, IOnFrame
{
    public int SavedHaina;
    public int SavedTricou;
    public int SavedPantalon;
    public int SavedPantof;
    public Picture? Haina1, Haina2, Haina3, Haina4;
    public Picture? Tricou1, Tricou2, Tricou3, Tricou4, Tricou5, Tricou6;
    public Picture? Pantalon1, Pantalon2, Pantalon3;
    public Picture? Pantofi1, Pantofi2, Pantofi3;
    public Picture? Salopeta;

    public void OnFrame()
    {
        var store = Runtime.Store;
        SavedHaina = store.GetInt(SavedKeys.SavedHainaId);
        SavedTricou = store.GetInt(SavedKeys.SavedTricouId);
        SavedPantalon = store.GetInt(SavedKeys.SavedPantalonId);
        SavedPantof = store.GetInt(SavedKeys.SavedPantofId);

        DressOptional("Haina_exemplu", SavedHaina,
            OutfitPictures.TryPick(SavedHaina, 1, [Haina1, Haina2, Haina3, Haina4], out var coat), coat);
        DressOptional("Tricou_exemplu", SavedTricou,
            OutfitPictures.TryPick(SavedTricou, 101, [Tricou1, Tricou2, Tricou3, Tricou4, Tricou5, Tricou6], out var shirt), shirt);
        DressAlways("Pantalon_exemplu", SavedPantalon,
            OutfitPictures.TryPick(SavedPantalon, 200, [Salopeta, Pantalon1, Pantalon2, Pantalon3], out var trousers), trousers);
        DressAlways("Pantof_exemplu", SavedPantof,
            OutfitPictures.TryPick(SavedPantof, 400, [Pantofi1, Pantofi2, Pantofi3], out var shoes), shoes);
    }

    /// <summary>A layer that the basic item (id 0) leaves off.</summary>
    void DressOptional(string layer, int id, bool hasPicture, Picture? picture)
    {
        var renderer = Find(layer).Get<SpriteRenderer>();
        if (id == 0)
        {
            renderer.Enabled = false;
            return;
        }
        renderer.Enabled = true;
        if (hasPicture) Find(layer).Get<SpriteRenderer>().Picture = picture;
    }

    /// <summary>A layer always drawn; the basic item keeps the scene's picture.</summary>
    void DressAlways(string layer, int id, bool hasPicture, Picture? picture)
    {
        Find(layer).Get<SpriteRenderer>().Enabled = true;
        if (id != 0 && hasPicture) Find(layer).Get<SpriteRenderer>().Picture = picture;
    }
}
