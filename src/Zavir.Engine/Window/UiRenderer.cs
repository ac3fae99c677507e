/*
 * Turns the laid-out interface into sprite batch calls, reading slider, button and drop-down state
 * afresh on each pass. Draw walks the layout's order, has WindowBox convert each rect to window
 * pixels, and passes that box with the group alpha to the drawing method of each enabled component
 * on the owner. Plain shapes are the white texture stretched and tinted, while pictures come from
 * the picture cache. The batch is neither begun nor ended here, so Draw must be called between the
 * two, with a blend state that suits premultiplied colours.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;
using Image = Zavir.Engine.Ui.Image;

namespace Zavir.Engine.Window;

/// <summary>
/// Draws the canvases over the cameras in the layout's order: images (tinted by their button's look),
/// sliders, drop-downs and labels, each faded by its canvas groups; an open option list goes on top.
/// </summary>
internal sealed class UiRenderer
{
    static readonly Colour Track = new(0.25f, 0.25f, 0.25f, 0.8f);
    static readonly Colour Fill = new(0.45f, 0.75f, 1f);
    static readonly Colour Knob = Colour.White;
    static readonly Colour ListBack = new(0.97f, 0.97f, 0.97f);
    static readonly Colour ListHover = new(0.8f, 0.9f, 1f);

    readonly Runtime _runtime;
    readonly PictureCache _pictures;
    readonly Texture2D _white;
    readonly TextDrawer _text;
    /// <summary>
    /// Parsed runs keyed by the exact option text, filled on first use so that a text isn't parsed
    /// again each frame. Equal texts share one list, so its runs must not be changed.
    /// </summary>
    readonly Dictionary<string, List<RichTextRun>> _optionRuns = new(StringComparer.Ordinal);

    public UiRenderer(Runtime runtime, PictureCache pictures, Texture2D white, TextDrawer text)
    {
        _runtime = runtime;
        _pictures = pictures;
        _white = white;
        _text = text;
    }

    public void Draw(SpriteBatch batch)
    {
        var order = _runtime.Ui.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            var owner = rect.Owner;
            if (owner.IsDestroyed || !owner.ActiveInHierarchy || rect.GroupAlpha <= 0f) continue;
            var box = WindowBox(rect.ViewBox);
            // Components on one owner are layered in the order of these tests, so a label covers
            // the image behind it.
            if (owner.TryGet<Image>() is { Enabled: true } image) DrawImage(batch, image, box, rect.GroupAlpha);
            if (owner.TryGet<SpriteRenderer>() is { Enabled: true, Picture: not null } sprite) DrawPicture(batch, sprite.Picture, sprite.Colour, box, rect.GroupAlpha);
            if (owner.TryGet<Slider>() is { Enabled: true } slider) DrawSlider(batch, slider, box, rect.GroupAlpha);
            if (owner.TryGet<Dropdown>() is { Enabled: true } dropdown) DrawDropdownValue(batch, dropdown, box, rect.GroupAlpha);
            if (owner.TryGet<Label>() is { Enabled: true } label)
                _text.Draw(batch, label.Runs, box, label.FontSize, _runtime.Ui.Scale, label.Colour, rect.GroupAlpha, label.Alignment);
        }
        if (_runtime.Ui.OpenDropdown is { IsLive: true } open) DrawOptionList(batch, open);
    }

    Rectangle WindowBox(UiBox viewBox)
    {
        // View y grows upwards and window y downwards, so the top-left corner takes the largest y:
        // with a view 720 high and no offset, a top edge at 700 lands at 20. The size needs no
        // conversion.
        var topLeft = ViewTransform.ToWindow(_runtime.View, new System.Numerics.Vector2(viewBox.Min.X, viewBox.Max.Y));
        return new Rectangle((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y), (int)MathF.Round(viewBox.Size.X), (int)MathF.Round(viewBox.Size.Y));
    }

    void DrawImage(SpriteBatch batch, Image image, Rectangle box, float alpha)
    {
        var colour = image.Colour;
        // A button tints only the image it names as its own; another image on the same object
        // keeps its colour.
        if (image.TryGet<Button>() is { Enabled: true } button && button.Image == image)
            colour = ColourConversion.Times(colour, UiSystem.ColourOf(button, _runtime.Ui.LookOf(button)));
        if (image.Picture == null) batch.Draw(_white, box, ColourConversion.Premultiplied(colour, alpha));
        else DrawPicture(batch, image.Picture, colour, box, alpha);
    }

    void DrawPicture(SpriteBatch batch, Picture picture, Colour colour, Rectangle box, float alpha)
    {
        // The cache is asked by the longer side in window pixels; when it gives no texture,
        // nothing is drawn.
        var texture = _pictures.Get(picture, Math.Max(box.Width, box.Height));
        if (texture != null) batch.Draw(texture, box, ColourConversion.Premultiplied(colour, alpha));
    }

    void DrawSlider(SpriteBatch batch, Slider slider, Rectangle box, float alpha)
    {
        var range = slider.Max - slider.Min;
        // An empty range would divide by zero, so it counts as the start. From 0 to 10, a value of
        // 2.5 gives 0.25, which fills 50 of a 200-pixel box.
        var along = range == 0 ? 0f : Math.Clamp((slider.Value - slider.Min) / range, 0f, 1f);
        var trackHeight = Math.Max(2, box.Height / 3);
        var track = new Rectangle(box.X, box.Center.Y - trackHeight / 2, box.Width, trackHeight);
        // A track picture replaces the fill as well, leaving the knob alone to show the value.
        if (slider.TrackPicture != null) DrawPicture(batch, slider.TrackPicture, Colour.White, track, alpha);
        else
        {
            batch.Draw(_white, track, ColourConversion.Premultiplied(Track, alpha));
            batch.Draw(_white, track with { Width = (int)(box.Width * along) }, ColourConversion.Premultiplied(Fill, alpha));
        }
        var side = box.Height;
        // The knob is a square centred on the value, so at either end half of it reaches past the
        // box.
        var knob = new Rectangle(box.X + (int)(box.Width * along) - side / 2, box.Y, side, side);
        if (slider.KnobPicture != null) DrawPicture(batch, slider.KnobPicture, Colour.White, knob, alpha);
        else batch.Draw(_white, knob, ColourConversion.Premultiplied(Knob, alpha));
    }

    void DrawDropdownValue(SpriteBatch batch, Dropdown dropdown, Rectangle box, float alpha)
    {
        // An index outside the options, as with an empty list, shows no text.
        if (dropdown.Value < 0 || dropdown.Value >= dropdown.Options.Count) return;
        // The box is in window pixels, so its height is divided by the scale that is passed along:
        // 40 pixels at scale 2 give a font size of 11.
        _text.Draw(batch, RichTextOf(dropdown.Options[dropdown.Value]), box, box.Height / _runtime.Ui.Scale * 0.55f, _runtime.Ui.Scale, Colour.Black, alpha, TextAlignment.Centre);
    }

    void DrawOptionList(SpriteBatch batch, Dropdown open)
    {
        var box = WindowBox(open.Get<UiRect>().ViewBox);
        var pointer = _runtime.Input.PointerPosition;
        var hovered = UiSystem.OptionAt(open, pointer);
        for (var i = 0; i < open.Options.Count; i++)
        {
            // Rows hang below the closed box: with the box at 100 and 30 high, they start at 130,
            // 160 and so on. They must match the rows UiSystem.OptionAt tests, or the wrong one
            // lights up.
            var row = box with { Y = box.Y + box.Height * (i + 1) };
            batch.Draw(_white, row, ColourConversion.Premultiplied(i == hovered ? ListHover : ListBack));
            _text.Draw(batch, RichTextOf(open.Options[i]), row, box.Height / _runtime.Ui.Scale * 0.55f, _runtime.Ui.Scale, Colour.Black, 1f, TextAlignment.Centre);
        }
    }

    IReadOnlyList<RichTextRun> RichTextOf(string text)
    {
        if (!_optionRuns.TryGetValue(text, out var runs)) _optionRuns[text] = runs = RichText.Parse(text);
        return runs;
    }
}
