using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Content;

namespace Zavir.Game.Shop;

/// <summary>How the four shop previews put an item id on their own sprite renderer.</summary>
internal static class PreviewDrawing
{
    public static void Draw(Component preview, bool shown, bool hasPicture, Picture? picture)
    {
        var renderer = preview.Get<SpriteRenderer>();
        renderer.Enabled = shown;
        if (hasPicture) renderer.Picture = picture;
    }

    /// <summary>The worn id of the slot as the shop display copied it, for a preview the player has not clicked.</summary>
    public static UpdateIcons Display(Component preview) => preview.Find("Canvas").Get<UpdateIcons>();
}
