using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Content;
using Zavir.Engine.Drawing;
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Window;

/// <summary>
/// Textures of pictures at the pixel size they appear on screen, rounded up to quarter-octave steps so a
/// picture that grows or shrinks a little keeps its texture. Emptied when the window's size or the
/// quality level changes, so everything is rasterised afresh at the new size. A texture not made yet is
/// not made when asked for: the pass that asked goes on without it, and <see cref="MakeMissing"/> then makes
/// all of that pass's at once, rasterising side by side, so that a level's first frame does not wait for
/// its pictures one after another.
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
    readonly List<(Picture Picture, int Bucket)> _missing = new();
    const int LibraryLoadFrame = 60;
    int _framesDrawn;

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
        if (!TryGet(picture, bucket, out var texture)) return null;
        drawn = new DrawnTexture { Cache = this, Picture = picture, Bucket = bucket, Generation = _generation, Texture = texture };
        return texture;
    }

    /// <summary>
    /// A texture of the picture for a longest on-screen side of <paramref name="pixels"/>; null when it is not
    /// made yet, or when the file cannot be read (logged once).
    /// </summary>
    public Texture2D? Get(Picture picture, float pixels)
    {
        TryGet(picture, Bucket(pixels * _resolutionScale), out var texture);
        return texture;
    }

    /// <summary>The texture made for that size step; false, and the texture noted as missing, when there is none yet.</summary>
    bool TryGet(Picture picture, int bucket, out Texture2D? texture)
    {
        if (_textures.TryGetValue((picture, bucket), out texture)) return true;
        if (!_missing.Contains((picture, bucket))) _missing.Add((picture, bucket));
        return false;
    }

    static int Bucket(float pixels) => (int)MathF.Ceiling(MathF.Log2(Math.Clamp(pixels, MinPixels, MaxPixels)) * 4f);

    static int BucketPixels(int bucket) => Math.Min(MaxPixels, (int)MathF.Ceiling(MathF.Pow(2f, bucket / 4f)));

    /// <summary>Makes the textures the passes since the last call asked for and did not get; false when there were none.</summary>
    public bool MakeMissing()
    {
        if (_missing.Count == 0) return false;
        var jobs = new List<RasterJob>();
        foreach (var (picture, bucket) in _missing)
        {
            var longestSide = BucketPixels(bucket);
            if (_disk != null && _disk.TryRead(picture, longestSide, out var width, out var height, out var pixels))
                _textures[(picture, bucket)] = Upload(width, height, pixels);
            else JobOf(jobs, picture).Sizes.Add((bucket, longestSide));
        }
        _missing.Clear();
        // Reading a picture's file and rasterising it are the dear parts: each picture on a core of its own.
        if (jobs.Count > 1) Parallel.ForEach(jobs, job => job.Run());
        else if (jobs.Count == 1) jobs[0].Run();
        foreach (var job in jobs) Finish(job);
        return true;
    }

    RasterJob JobOf(List<RasterJob> jobs, Picture picture)
    {
        foreach (var job in jobs)
            if (job.Picture == picture) return job;
        var made = new RasterJob(picture, _sources.GetValueOrDefault(picture), _sources.ContainsKey(picture));
        jobs.Add(made);
        return made;
    }

    void Finish(RasterJob job)
    {
        if (!job.SourceKnown)
        {
            _sources[job.Picture] = job.Source;
            if (job.Failure != null) _log.Write($"The picture {job.Picture.Path} cannot be drawn: {job.Failure.Message}");
        }
        for (var i = 0; i < job.Sizes.Count; i++)
        {
            var (bucket, longestSide) = job.Sizes[i];
            if (job.Rasters[i] is not { } raster)
            {
                _textures[(job.Picture, bucket)] = null;
                continue;
            }
            _disk?.Write(job.Picture, longestSide, raster.Width, raster.Height, raster.Pixels);
            _textures[(job.Picture, bucket)] = Upload(raster.Width, raster.Height, raster.Pixels);
        }
    }

    Texture2D Upload(int width, int height, ArraySegment<byte> pixels)
    {
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels.Array!, pixels.Offset, pixels.Count);
        return texture;
    }

    /// <summary>
    /// A frame is drawn. After the first, its pictures are the ones to have at hand at the next start. A second
    /// later, the SVG library, which takes a tenth of a second to load, is loaded off the frames' thread: a start
    /// that found all its pictures on disk would otherwise load it in the first frame of a level played for the
    /// first time. Not at once, so that it does not slow the first frames.
    /// </summary>
    public void NoticeFrameDrawn()
    {
        if (_framesDrawn > LibraryLoadFrame) return;
        if (_framesDrawn == 0) _disk?.NoticeFirstFrameDrawn();
        if (_framesDrawn == LibraryLoadFrame) Task.Run(PictureSource.LoadLibraries);
        _framesDrawn++;
    }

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
