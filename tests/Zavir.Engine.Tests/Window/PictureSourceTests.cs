using Zavir.Engine.Content;
using Zavir.Engine.Window;

namespace Zavir.Engine.Tests.Window;

public class PictureSourceTests
{
    // A level's new pictures are read and rasterised side by side; the SVG library must give each the same
    // pixels as when they are made one after another.
    [Fact]
    public void TheGamesPicturesMadeSideBySideComeOutAsMadeOneByOne()
    {
        var folder = Path.Combine(ContentLibrary.FindBuiltInFolder(), "pictures");
        var pictures = Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal)
            .Select(file => new Picture($"pictures/{Path.GetFileName(file)}", file)).ToArray();

        var oneByOne = pictures.Select(Raster).ToArray();
        var sideBySide = new byte[pictures.Length][];
        Parallel.For(0, pictures.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => sideBySide[i] = Raster(pictures[i]));

        Assert.All(Enumerable.Range(0, pictures.Length), i => Assert.True(oneByOne[i].SequenceEqual(sideBySide[i]), pictures[i].Path));
    }

    static byte[] Raster(Picture picture)
    {
        using var source = PictureSource.Load(picture);
        return source.Rasterise(48, 32);
    }
}
