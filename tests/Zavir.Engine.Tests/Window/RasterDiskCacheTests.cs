/*
 * Checks that rasters written to disk by one RasterDiskCache are found by another one on the same
 * folder, which stands for the next start of the program. Each test gets its own temporary folder,
 * holding both the picture files and the cache. Besides plain reads and writes, the tests cover
 * damaged files, an unusable folder and the list of first-frame pictures, which a new cache starts
 * reading on construction and reports through FirstFrameRead.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Window;

namespace Zavir.Engine.Tests.Window;

public class RasterDiskCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files or log
    /// entries.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("zavir-rasters-").FullName;
    readonly DebugLog _log = new();

    /// <summary>
    /// Overwrites the file on each call, so a second call with the same name edits that picture in
    /// place: same path, new contents.
    /// </summary>
    Picture MakePicture(string text, string name = "sun")
    {
        var path = Path.Combine(_folder, $"{name}.svg");
        File.WriteAllText(path, text);
        return new Picture($"pictures/{name}.svg", path);
    }

    (string Cache, Picture Sun, Picture Moon, RasterDiskCache FirstRun) TwoPicturesAndAFirstRun()
    {
        var cache = Path.Combine(_folder, "cache");
        return (cache, MakePicture("<svg/>", "sun"), MakePicture("<svg width='3'/>", "moon"), new RasterDiskCache(cache, _log));
    }

    /// <summary>
    /// Four bytes a pixel, counting up from the seed: Pixels(8, 4, 3) is 128 bytes from 3 to 130,
    /// so shifted bytes would not compare equal.
    /// </summary>
    static byte[] Pixels(int width, int height, byte seed) => Enumerable.Range(0, width * height * 4).Select(i => (byte)(i + seed)).ToArray();

    [Fact]
    public void ARasterWrittenInOneRunIsReadInTheNextAtItsOwnSizeOnly()
    {
        var picture = MakePicture("<svg/>");
        var pixels = Pixels(8, 4, 3);
        new RasterDiskCache(Path.Combine(_folder, "cache"), _log).Write(picture, 8, 8, 4, pixels);

        var nextRun = new RasterDiskCache(Path.Combine(_folder, "cache"), _log);
        Assert.True(nextRun.TryRead(picture, 8, out var width, out var height, out var read));
        Assert.Equal((8, 4), (width, height));
        Assert.Equal(pixels, read.ToArray());
        // The raster was stored for size 8, so asking for 16 must miss rather than hand back the
        // smaller one.
        Assert.False(nextRun.TryRead(picture, 16, out _, out _, out _));
    }

    [Fact]
    public void AnEditedPictureNeverMeetsItsOldRaster()
    {
        var cache = Path.Combine(_folder, "cache");
        new RasterDiskCache(cache, _log).Write(MakePicture("<svg/>"), 8, 8, 4, Pixels(8, 4, 0));

        var edited = MakePicture("<svg width='2'/>");
        Assert.False(new RasterDiskCache(cache, _log).TryRead(edited, 8, out _, out _, out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(100)]
    public void ACutOrForeignFileIsAMissNotAFault(int keptBytes)
    {
        var cache = Path.Combine(_folder, "cache");
        var picture = MakePicture("<svg/>");
        new RasterDiskCache(cache, _log).Write(picture, 8, 8, 4, Pixels(8, 4, 0));
        // Single relies on no first-frame list being there, as NoticeFirstFrameDrawn was not
        // called.
        var file = Directory.GetFiles(cache).Single();
        // The range throws if the file is shorter than keptBytes, so the written raster must stay
        // at least 100 bytes long for the last row to work.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..keptBytes]);

        Assert.False(new RasterDiskCache(cache, _log).TryRead(picture, 8, out _, out _, out _));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneLogLineAndNoFault()
    {
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new RasterDiskCache(blocked, _log);
        var picture = MakePicture("<svg/>");

        cache.Write(picture, 8, 8, 4, Pixels(8, 4, 0));
        // A second failing write, at another size, shows that the log line comes once per cache
        // and not once per write.
        cache.Write(picture, 16, 8, 4, Pixels(8, 4, 0));

        Assert.Single(_log.Entries(), e => e.Text.Contains("drawn afresh"));
        Assert.False(cache.TryRead(picture, 8, out _, out _, out _));
    }

    [Fact]
    public async Task TheFirstFramesPicturesAreReadBeforeTheyAreAskedForAtTheNextStart()
    {
        var (cache, sun, moon, firstRun) = TwoPicturesAndAFirstRun();
        foreach (var picture in new[] { sun, moon })
        {
            // Asking is what puts a picture on the first-frame list, even when the answer is a
            // miss.
            Assert.False(firstRun.TryRead(picture, 8, out _, out _, out _));
            firstRun.Write(picture, 8, 8, 4, Pixels(8, 4, 5));
        }
        firstRun.NoticeFirstFrameDrawn();

        var nextRun = new RasterDiskCache(cache, _log);
        await nextRun.FirstFrameRead;
        // With the raster files gone, the reads below can succeed only from what was loaded early.
        // Deleting before the await could take the files away too soon.
        foreach (var raster in Directory.GetFiles(cache, "*.raster")) File.Delete(raster);

        Assert.True(nextRun.TryRead(sun, 8, out var width, out var height, out var read));
        Assert.Equal((8, 4), (width, height));
        Assert.Equal(Pixels(8, 4, 5), read.ToArray());
        Assert.True(nextRun.TryRead(moon, 8, out _, out _, out _));
    }

    [Fact]
    public async Task OnlyWhatTheFirstFrameAskedForIsListedAndAnEditedPictureIsNotReadEarly()
    {
        var (cache, sun, moon, firstRun) = TwoPicturesAndAFirstRun();
        firstRun.Write(sun, 8, 8, 4, Pixels(8, 4, 0));
        firstRun.Write(moon, 8, 8, 4, Pixels(8, 4, 0));
        firstRun.TryRead(sun, 8, out _, out _, out _);
        firstRun.NoticeFirstFrameDrawn();
        // The moon is asked for after the first notice, so the second notice must not add it to
        // the list.
        firstRun.TryRead(moon, 8, out _, out _, out _);
        firstRun.NoticeFirstFrameDrawn();
        // The edit has to come before the next cache is built, since its constructor starts the
        // early read.
        File.WriteAllText(sun.FullPath, "<svg width='2'/>");

        var nextRun = new RasterDiskCache(cache, _log);
        await nextRun.FirstFrameRead;

        Assert.Equal($"8\t{sun.FullPath}", File.ReadAllText(Path.Combine(cache, RasterDiskCache.FirstFrameList)));
        Assert.False(nextRun.TryRead(sun, 8, out _, out _, out _));
    }

    /// <summary>
    /// The rows are an empty list, then lines with a size that is no number, no path, a relative
    /// path, a NUL in the path and a negative size.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("eight\t/tmp/sun.svg\n8\n8\trelative/sun.svg\n8\t/tmp/\0sun.svg\n-1\t/tmp/sun.svg")]
    public void ADamagedFirstFrameListIsOnlyAMiss(string list)
    {
        var cache = Path.Combine(_folder, "cache");
        var picture = MakePicture("<svg/>");
        new RasterDiskCache(cache, _log).Write(picture, 8, 8, 4, Pixels(8, 4, 0));
        File.WriteAllText(Path.Combine(cache, RasterDiskCache.FirstFrameList), list);

        var nextRun = new RasterDiskCache(cache, _log);

        Assert.True(nextRun.TryRead(picture, 8, out _, out _, out _));
        // Nothing awaits the early read here, so it must have ended without a fault by the time
        // TryRead returns.
        Assert.True(nextRun.FirstFrameRead.IsCompletedSuccessfully);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
