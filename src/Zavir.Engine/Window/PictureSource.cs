using SkiaSharp;
using Svg.Skia;
using Zavir.Engine.Content;

namespace Zavir.Engine.Window;

/// <summary>A picture file loaded once: an SVG drawing or a decoded bitmap, rasterised on demand at any pixel size.</summary>
internal sealed class PictureSource : IDisposable
{
    readonly SKSvg? _svg;
    readonly SKBitmap? _bitmap;

    PictureSource(SKSvg? svg, SKBitmap? bitmap, float width, float height)
    {
        _svg = svg;
        _bitmap = bitmap;
        Width = width;
        Height = height;
    }

    /// <summary>The picture's own size, which gives its aspect.</summary>
    public float Width { get; }
    public float Height { get; }

    public static PictureSource Load(Picture picture)
    {
        if (picture.FullPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            var svg = new SKSvg();
            var drawing = svg.Load(picture.FullPath) ?? throw new InvalidDataException($"The picture {picture.Path} is not a readable SVG file.");
            var bounds = drawing.CullRect;
            return new PictureSource(svg, null, Math.Max(1f, bounds.Width), Math.Max(1f, bounds.Height));
        }
        var bitmap = SKBitmap.Decode(picture.FullPath) ?? throw new InvalidDataException($"The picture {picture.Path} is not a readable PNG file.");
        return new PictureSource(null, bitmap, bitmap.Width, bitmap.Height);
    }

    /// <summary>Loads the SVG and drawing libraries by reading and rasterising a drawing of one square.</summary>
    public static void LoadLibraries()
    {
        try
        {
            var svg = new SKSvg();
            using var text = new MemoryStream("<svg xmlns='http://www.w3.org/2000/svg' width='2' height='2'><rect width='2' height='2'/></svg>"u8.ToArray());
            svg.Load(text);
            using var square = new PictureSource(svg, null, 2, 2);
            square.Rasterise(2, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
            // A library that cannot be loaded is said when a picture first needs it.
        }
    }

    /// <summary>Premultiplied RGBA pixels, rows top to bottom, at exactly that size.</summary>
    public byte[] Rasterise(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = new SKBitmap(info);
        using (var canvas = new SKCanvas(target))
        {
            canvas.Clear(SKColors.Transparent);
            if (_svg?.Picture is { } drawing)
            {
                var bounds = drawing.CullRect;
                canvas.Scale(width / Math.Max(1f, bounds.Width), height / Math.Max(1f, bounds.Height));
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(drawing);
            }
            else if (_bitmap != null)
            {
                using var paint = new SKPaint { IsAntialias = true };
                using var image = SKImage.FromBitmap(_bitmap);
                canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            }
        }
        return target.Bytes;
    }

    public void Dispose()
    {
        _svg?.Dispose();
        _bitmap?.Dispose();
    }
}
