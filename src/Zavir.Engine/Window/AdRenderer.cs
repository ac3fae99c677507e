/*
 * Paints the advertising layer into the caller's sprite batch, which must already have begun. Each
 * call to Draw reads the current state from HouseAds afresh, so nothing is carried between frames.
 * Banner and full-screen ad share the same helpers: WindowBox turns view areas into window pixels,
 * and DrawPicture fetches the texture from the cache.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Window;

/// <summary>Draws the house ads over everything: the banner strip, and a full-screen ad with its close control and test mark.</summary>
internal sealed class AdRenderer
{
    const string ClosePicture = "pictures/icon_close.svg";
    static readonly Colour Dim = new(0f, 0f, 0f, 0.85f);
    static readonly Colour MarkBack = new(1f, 0.85f, 0.1f);

    readonly Runtime _runtime;
    readonly HouseAds _ads;
    readonly PictureCache _pictures;
    readonly Texture2D _white;
    readonly TextDrawer _text;
    readonly IReadOnlyList<RichTextRun> _mark = RichText.Parse("<b>" + HouseAds.TestMark + "</b>");

    public AdRenderer(Runtime runtime, HouseAds ads, PictureCache pictures, Texture2D white, TextDrawer text)
    {
        _runtime = runtime;
        _ads = ads;
        _pictures = pictures;
        _white = white;
        _text = text;
    }

    public void Draw(SpriteBatch batch)
    {
        // The banner goes first, so a full-screen ad showing at the same time is painted over it.
        if (_ads.BannerPicture != null) DrawBanner(batch);
        if (_ads.FullScreenShowing) DrawFullScreen(batch);
    }

    void DrawBanner(SpriteBatch batch)
    {
        var box = WindowBox(_ads.BannerArea);
        DrawPicture(batch, _ads.BannerPicture!, box);
        DrawPicture(batch, ClosePicture, WindowBox(_ads.BannerCloseArea));
        if (_ads.TestMode) DrawMark(batch, box);
    }

    void DrawFullScreen(SpriteBatch batch)
    {
        var view = ViewTransform.WindowRect(_runtime.View);
        // Darkens the game behind the ad, which shows wherever the picture is transparent or has
        // no texture yet.
        batch.Draw(_white, view, ColourConversion.Premultiplied(Dim));
        DrawPicture(batch, _ads.FullScreenPicture!, view);
        if (_ads.CloseControlShows) DrawPicture(batch, ClosePicture, WindowBox(_ads.CloseControlArea));
        if (_ads.TestMode) DrawMark(batch, view);
    }

    void DrawMark(SpriteBatch batch, Rectangle within)
    {
        // A twelfth of the area, but at least 16 pixels: a 720-high view gives a 240x60 mark inset
        // by 30, a 90-high banner a 64x16 one inset by 8.
        var height = Math.Max(16, within.Height / 12);
        var box = new Rectangle(within.X + height / 2, within.Y + height / 2, height * 4, height);
        batch.Draw(_white, box, ColourConversion.Premultiplied(MarkBack));
        _text.Draw(batch, _mark, box, height * 0.6f / _runtime.Ui.Scale, _runtime.Ui.Scale, Colour.Black, 1f, TextAlignment.Centre);
    }

    void DrawPicture(SpriteBatch batch, string contentPath, Rectangle box)
    {
        var picture = _runtime.Content.Picture(contentPath);
        // Null also means not made yet: asking notes the texture as missing, and this pass goes on
        // without it.
        var texture = picture == null ? null : _pictures.Get(picture, Math.Max(box.Width, box.Height));
        if (texture != null) batch.Draw(texture, box, Color.White);
    }

    Rectangle WindowBox(ViewArea area)
    {
        // View areas count up from the bottom, so Y plus Height is the top edge that a window
        // rectangle starts from.
        var topLeft = ViewTransform.ToWindow(_runtime.View, new System.Numerics.Vector2(area.X, area.Y + area.Height));
        return new Rectangle((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
    }
}
