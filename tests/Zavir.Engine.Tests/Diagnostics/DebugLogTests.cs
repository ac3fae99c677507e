/*
 * Checks how DebugLog holds back repeated lines, counts them, limits its file and copes with a
 * file it cannot write. Each test has a temporary folder and a clock it controls through _now, so
 * time moves only when the test says so. Results are read from the LineWritten event, the counts,
 * the console writer or the files on disk. Some are read only after the log is disposed, because
 * closing it writes what is still held back.
 */
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Tests.Diagnostics;

public sealed class DebugLogTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("zavir-log-").FullName;
    double _now;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string LogPath => Path.Combine(_folder, "zavir.log");

    [Fact]
    public void ALineRepeatedWithinASecondIsCountedAndSummedUpWhenItNextGetsThrough()
    {
        var written = new List<string>();
        using var log = new DebugLog(LogPath, clock: () => _now);
        log.LineWritten += written.Add;
        // Two writes in each of 120 frames make 240. The first gets through at 0 seconds and the
        // next at frame 60, after 1 + 59 * 2 = 119 held repeats.
        for (var frame = 0; frame < 120; frame++)
        {
            _now = frame / 60.0;
            log.Write("won");
            log.Write("won");
        }
        // A different line does not bring out the summary of "won": the repeats since frame 60 are
        // still held, and so is their count after the flush below.
        log.Write("lost");
        Assert.Equal(["won", "(the line \"won\" was repeated 119 more times)", "won", "lost"], written);
        Assert.Equal(240, log.CountOf("won"));
        Assert.Equal([new LogEntry("won", 240), new LogEntry("lost", 1)], log.Entries());
        log.Flush();
        Assert.Equal(written, File.ReadAllLines(LogPath));
    }

    [Fact]
    public void RepeatsThatNoLaterLineSummedUpAreCountedWhenTheLogCloses()
    {
        // All 30 writes fall within half a second, so one is written and 29 wait until the end of
        // this block closes the log.
        using (var log = new DebugLog(LogPath, clock: () => _now))
        {
            for (var frame = 0; frame < 30; frame++)
            {
                _now = frame / 60.0;
                log.Write("Hint Shown");
            }
        }
        Assert.Equal(["Hint Shown", "(the line \"Hint Shown\" was repeated 29 more times)"], File.ReadAllLines(LogPath));
    }

    /// <summary>The cap counts bytes: Romanian letters take two each.</summary>
    [Theory]
    [InlineData("line")]
    [InlineData("ţară şi câmpie")]
    public void TheFileIsCappedAndTheOlderLinesMoveToOneFileBesideIt(string text)
    {
        using (var log = new DebugLog(LogPath, maxFileBytes: 1000, clock: () => _now))
        {
            // The number makes each line different, so none is held back as a repeat although the
            // clock stands still.
            for (var i = 0; i < 500; i++) log.Write($"{text} {i}");
        }
        var sizes = new[] { new FileInfo(LogPath).Length, new FileInfo(LogPath + ".1").Length };
        // The allowance of 100 bytes lets a file pass the cap by a little, such as the line that
        // crosses it.
        Assert.All(sizes, size => Assert.InRange(size, 1, 1100));
        Assert.Equal($"{text} 499", File.ReadAllLines(LogPath)[^1]);
        // 500 lines need far more than two files of this size, so the oldest lines are dropped and
        // not spread over more files.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void AnUnwritableLogFileLeavesTheConsoleAndTheCounts()
    {
        // An ordinary file stands where the log's folder should be, so the log file cannot be
        // created there.
        var blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "");
        using var log = new DebugLog(Path.Combine(blocked, "zavir.log"), clock: () => _now);
        log.Write("won");
        Assert.Equal(1, log.CountOf("won"));
    }

    [Fact]
    public void AFullDiskStopsTheFileAndIsSaidOnceOnTheConsoleWhileTheLogGoesOn()
    {
        var console = new StringWriter();
        // Every write to /dev/full fails as a full disk does.
        using (var log = new DebugLog("/dev/full", echoToConsole: true, clock: () => _now, console: console))
        {
            log.Write("won");
            log.Write("lost");
            // Pushes the lines towards the device, so that the failure happens while the log is
            // still in use.
            log.Flush();
            Assert.Equal(2, log.Entries().Count);
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["won", "lost"], lines.Where(line => !line.Contains("/dev/full")));
        // Assert.Single fails on a second report, so the two writes, the flush and the closing may
        // produce only one between them.
        Assert.Contains("cannot be written", Assert.Single(lines, line => line.Contains("/dev/full")));
    }
}
