/*
 * Reads the back buffer into memory, repacks it as opaque RGBA bytes and has SkiaSharp encode
 * them, all before returning; a failure at any step reaches the caller.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Zavir.Engine.Window;

/// <summary>Saves what the window shows as a PNG file.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = pixels[i].R;
            bytes[i * 4 + 1] = pixels[i].G;
            bytes[i * 4 + 2] = pixels[i].B;
            // The back buffer's own alpha is dropped, since whatever blending left there would
            // show as transparency in the PNG.
            bytes[i * 4 + 3] = 255;
        }
        // One copy fills the bitmap because its rows have no padding: at four bytes a pixel, the
        // stride is width * 4.
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // An existing file at that path is overwritten.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
