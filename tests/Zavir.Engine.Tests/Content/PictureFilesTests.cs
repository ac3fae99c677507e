/*
 * Checks the SVG pictures in the content folder by parsing their XML and by drawing them with
 * Skia. Rows for the general checks come from the folder itself, so a new picture is covered
 * without a change here, while the hero's layers are listed by hand. PathOf resolves a name for
 * both routes, and CountVisiblePixels renders a loaded picture to a small bitmap.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Zavir.Engine.Tests.Content;

public class PictureFilesTests
{
    /// <summary>
    /// Longest side in pixels of the test bitmap, which bounds the memory and time spent on each
    /// picture.
    /// </summary>
    private const int MaxRasterSide = 256;

    public static TheoryData<string> Pictures => ContentFolder.FilesIn("pictures", "*.svg");

    /// <summary>
    /// Pictures that must line up with hero_body.svg; a new layer has to be added here to have its
    /// canvas compared.
    /// </summary>
    public static TheoryData<string> HeroLayers => new()
    {
        "haina1.svg", "haina2.svg", "haina3.svg", "haina4.svg",
        "tricou1.svg", "tricou2.svg", "tricou3.svg", "tricou4.svg", "tricou5.svg", "tricou6.svg",
        "salopeta.svg", "pantalon1.svg", "pantalon2.svg", "pantalon3.svg",
        "pantofi1.svg", "pantofi2.svg", "pantofi3.svg",
        "hero_dead.svg", "hero_victory.svg", "hero_scared.svg",
        "hero_body_scared.svg", "hero_body_joy.svg", "hero_body_knocked_out.svg",
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_rasterises_to_visible_pixels(string name)
    {
        using var svg = new Svg.Skia.SKSvg();
        var picture = svg.Load(PathOf(name));

        Assert.NotNull(picture);
        var bounds = picture.CullRect;
        Assert.True(bounds.Width > 0 && bounds.Height > 0, $"{name} has an empty canvas");
        Assert.True(CountVisiblePixels(picture) > 0, $"{name} draws nothing");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_has_a_view_box_and_no_text(string name)
    {
        var root = XDocument.Load(PathOf(name)).Root!;

        Assert.NotNull(root.Attribute("viewBox"));
        // The rasteriser ships without a font lookup, so text elements would draw nothing: letters must be paths.
        Assert.DoesNotContain(root.Descendants(), e => e.Name.LocalName == "text");
    }

    [Theory]
    [MemberData(nameof(HeroLayers))]
    public void Hero_layer_shares_the_hero_canvas(string name)
    {
        // The view boxes are compared as text, so the same numbers written with other spacing or
        // separators count as different.
        Assert.Equal(ViewBoxOf("hero_body.svg"), ViewBoxOf(name));
    }

    private static string PathOf(string name) => Path.Combine(ContentFolder.Root, "pictures", name);

    private static string? ViewBoxOf(string name) => XDocument.Load(PathOf(name)).Root!.Attribute("viewBox")?.Value;

    private static int CountVisiblePixels(SKPicture picture)
    {
        var bounds = picture.CullRect;
        // Fits the longer side to the limit and keeps the proportions: a 512 by 256 picture gets
        // scale 0.5 and a 256 by 128 bitmap. Both sides must be above zero, which the caller
        // asserts first.
        var scale = MaxRasterSide / Math.Max(bounds.Width, bounds.Height);
        var info = new SKImageInfo(
            Math.Max(1, (int)(bounds.Width * scale)),
            Math.Max(1, (int)(bounds.Height * scale)),
            SKColorType.Rgba8888,
            SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            // Skia applies the latest transform to the points first, so the picture's corner moves
            // to the origin in its own units and is scaled afterwards.
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Pixels.Count(p => p.Alpha > 0);
    }
}
