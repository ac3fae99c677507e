using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Content;
using Zavir.Engine.Drawing;
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Window;

/// <summary>
/// Textures of pictures at the pixel size they appear on screen, rounded up to quarter-octave steps so a
/// picture that grows or shrinks a little keeps its texture. Emptied when the window's size or the
/// quality level changes, so everything is rasterised afresh at the new size.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    const int MaxPixels = 2048;
    const int MinPixels = 4;

    readonly GraphicsDevice _device;
    readonly DebugLog _log;
    readonly RasterDiskCache? _disk;
    readonly Dictionary<Picture, PictureSource?> _sources = new();
    readonly Dictionary<(Picture, int), Texture2D?> _textures = new();

    /// <param name="diskFolder">where rasters are kept between runs; null keeps none</param>
    public PictureCache(GraphicsDevice device, DebugLog log, string? diskFolder)
    {
        _device = device;
        _log = log;
        if (diskFolder != null) _disk = new RasterDiskCache(diskFolder, log);
    }

    float _resolutionScale = 1f;
    // Counts the emptyings, so a texture a sprite kept from before one is never drawn again.
    int _generation = 1;

    /// <summary>Multiplies every requested size; the quality level sets it.</summary>
    public float ResolutionScale
    {
        get => _resolutionScale;
        set
        {
            _resolutionScale = value;
            _generation++;
        }
    }

    /// <summary>The sprite's texture at that size, remembered on the sprite while its picture and size step stay.</summary>
    public Texture2D? Get(SpriteRenderer sprite, float pixels)
    {
        var picture = sprite.Picture!;
        var bucket = Bucket(pixels * _resolutionScale);
        ref var drawn = ref sprite.Drawn;
        if (ReferenceEquals(drawn.Cache, this) && drawn.Generation == _generation && drawn.Bucket == bucket && ReferenceEquals(drawn.Picture, picture))
            return (Texture2D?)drawn.Texture;
        var texture = Get(picture, bucket);
        drawn = new DrawnTexture { Cache = this, Picture = picture, Bucket = bucket, Generation = _generation, Texture = texture };
        return texture;
    }

    /// <summary>A texture of the picture for a longest on-screen side of <paramref name="pixels"/>, or null when the file cannot be read (logged once).</summary>
    public Texture2D? Get(Picture picture, float pixels) => Get(picture, Bucket(pixels * _resolutionScale));

    Texture2D? Get(Picture picture, int bucket)
    {
        if (_textures.TryGetValue((picture, bucket), out var known)) return known;
        var texture = Make(picture, BucketPixels(bucket));
        _textures[(picture, bucket)] = texture;
        return texture;
    }

    static int Bucket(float pixels) => (int)MathF.Ceiling(MathF.Log2(Math.Clamp(pixels, MinPixels, MaxPixels)) * 4f);

    static int BucketPixels(int bucket) => Math.Min(MaxPixels, (int)MathF.Ceiling(MathF.Pow(2f, bucket / 4f)));

    Texture2D? Make(Picture picture, int longestSide)
    {
        if (_disk == null || !_disk.TryRead(picture, longestSide, out var width, out var height, out var pixels))
        {
            var source = Source(picture);
            if (source == null) return null;
            var aspect = source.Width / source.Height;
            width = Math.Max(1, aspect >= 1 ? longestSide : (int)MathF.Round(longestSide * aspect));
            height = Math.Max(1, aspect >= 1 ? (int)MathF.Round(longestSide / aspect) : longestSide);
            var drawn = source.Rasterise(width, height);
            _disk?.Write(picture, longestSide, width, height, drawn);
            pixels = drawn;
        }
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels.Array!, pixels.Offset, pixels.Count);
        return texture;
    }

    PictureSource? Source(Picture picture)
    {
        if (_sources.TryGetValue(picture, out var known)) return known;
        PictureSource? source = null;
        try
        {
            source = PictureSource.Load(picture);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or System.Xml.XmlException)
        {
            _log.Write($"The picture {picture.Path} cannot be drawn: {e.Message}");
        }
        _sources[picture] = source;
        return source;
    }

    /// <summary>The first frame is drawn: its pictures are the ones to have at hand at the next start.</summary>
    public void NoticeFirstFrameDrawn() => _disk?.NoticeFirstFrameDrawn();

    /// <summary>Drops every texture; the next draws rasterise again at their current sizes.</summary>
    public void Invalidate()
    {
        _generation++;
        foreach (var texture in _textures.Values) texture?.Dispose();
        _textures.Clear();
    }

    public void Dispose()
    {
        Invalidate();
        foreach (var source in _sources.Values) source?.Dispose();
        _sources.Clear();
    }
}
