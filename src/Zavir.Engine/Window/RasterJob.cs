using Zavir.Engine.Content;

namespace Zavir.Engine.Window;

/// <summary>One picture's file read (unless it was before) and rasterised at each size asked for, on a thread of its own.</summary>
internal sealed class RasterJob(Picture picture, PictureSource? source, bool sourceKnown)
{
    public Picture Picture { get; } = picture;
    public bool SourceKnown { get; } = sourceKnown;
    public PictureSource? Source { get; private set; } = source;
    public Exception? Failure { get; private set; }

    /// <summary>The texture size steps asked for, each with its longest side in pixels.</summary>
    public List<(int Bucket, int LongestSide)> Sizes { get; } = new();

    /// <summary>The pixels made for each of <see cref="Sizes"/>; null where the picture cannot be read.</summary>
    public List<(int Width, int Height, byte[] Pixels)?> Rasters { get; } = new();

    public void Run()
    {
        if (!SourceKnown)
        {
            try
            {
                Source = PictureSource.Load(Picture);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or System.Xml.XmlException)
            {
                Failure = e;
            }
        }
        foreach (var (_, longestSide) in Sizes)
        {
            if (Source == null)
            {
                Rasters.Add(null);
                continue;
            }
            var (width, height) = SizeOf(Source, longestSide);
            Rasters.Add((width, height, Source.Rasterise(width, height)));
        }
    }

    static (int Width, int Height) SizeOf(PictureSource source, int longestSide)
    {
        var aspect = source.Width / source.Height;
        return (Math.Max(1, aspect >= 1 ? longestSide : (int)MathF.Round(longestSide * aspect)),
            Math.Max(1, aspect >= 1 ? (int)MathF.Round(longestSide / aspect) : longestSide));
    }
}
