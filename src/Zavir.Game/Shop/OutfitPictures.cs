using Zavir.Engine.Content;

namespace Zavir.Game.Shop;

/// <summary>Which picture of a clothing slot an item id calls for.</summary>
internal static class OutfitPictures
{
    /// <summary>
    /// The picture of <paramref name="id"/> when it lies in the run of ids that starts at
    /// <paramref name="firstId"/>, one picture per id; false for any other id, which keeps the current picture.
    /// </summary>
    public static bool TryPick(int id, int firstId, ReadOnlySpan<Picture?> pictures, out Picture? picture)
    {
        var index = id - firstId;
        if (index >= 0 && index < pictures.Length)
        {
            picture = pictures[index];
            return true;
        }
        picture = null;
        return false;
    }
}
