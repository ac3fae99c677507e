using System.Diagnostics;
using System.Globalization;
using Zavir.Desktop.LevelCheck;
using Zavir.Engine.Content;
using Zavir.Engine.Headless;

namespace Zavir.Desktop;

/// <summary>
/// <c>--check-levels [NAME...] [--content DIR]... [--seed N] [--frame-time F] [--report FILE]</c>: plays every
/// named level (all levels of the build order when none is named) through its trials and exits 1 naming
/// every level that misses a threshold.
/// </summary>
internal static class CheckLevelsCommand
{
    public const int DefaultSeed = 1;

    public static int Run(CommandLine options, TextWriter? output = null, TextWriter? errors = null)
    {
        output ??= Console.Out;
        errors ??= Console.Error;
        // --data-dir is let through: every run keeps its progress in memory, so nothing is written there.
        if (options.Scene != null || options.InputFile != null || options.Seconds != null || options.ScreenshotFile != null || options.RecordFile != null)
            return Fail(errors, "--check-levels plays each level's own trials; it takes no --scene, --input, --seconds, --screenshot or --record");
        var folders = new List<string>();
        LevelCheckRun check;
        try
        {
            folders.Add(ContentLibrary.FindBuiltInFolder());
            folders.AddRange(options.ContentDirs);
            check = new LevelCheckRun(folders, options.Seed ?? DefaultSeed, options.FrameTime ?? HeadlessGame.DefaultFrameSeconds);
            // A content folder that does not exist fails here, once, rather than in every run.
            _ = check.NewContent();
        }
        catch (DirectoryNotFoundException e)
        {
            return Fail(errors, e.Message);
        }
        var levels = options.CheckLevelNames.Count > 0 ? options.CheckLevelNames : check.LevelsInBuildOrder();
        if (levels.Count == 0) return Fail(errors, "There are no levels to check: the build order holds no scene with a level clock");

        var stopwatch = Stopwatch.StartNew();
        var verdicts = WithProgress(check, levels, errors);
        stopwatch.Stop();
        output.Write(CheckReport.Table(verdicts));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Checked {levels.Count} level(s), {levels.Count * LevelCheckRun.TrialsPerLevel} runs, in {stopwatch.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores."));
        if (options.ReportFile != null)
        {
            try
            {
                CheckReport.WriteJson(verdicts, options.ReportFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail(errors, $"The report {options.ReportFile} cannot be written ({e.Message})");
            }
        }
        var failed = verdicts.Where(v => !v.Passed).Select(v => v.Name).ToList();
        if (failed.Count == 0) return 0;
        errors.WriteLine($"The level check failed for {failed.Count} level(s): {string.Join(", ", failed)}");
        return 1;
    }

    /// <summary>Runs the check while a progress line counts the runs: rewritten in place on a terminal, a line a tenth of the way otherwise.</summary>
    static IReadOnlyList<LevelVerdict> WithProgress(LevelCheckRun check, IReadOnlyList<string> levels, TextWriter errors)
    {
        var total = levels.Count * LevelCheckRun.TrialsPerLevel;
        var interactive = !Console.IsErrorRedirected && ReferenceEquals(errors, Console.Error);
        var work = Task.Run(() => check.Check(levels));
        var lastTenth = 0;
        while (!work.Wait(interactive ? 200 : 1000))
        {
            var done = check.TrialsFinished;
            if (interactive) errors.Write($"\rChecking {levels.Count} level(s): {done}/{total} runs");
            else if (done * 10 / total > lastTenth)
            {
                lastTenth = done * 10 / total;
                errors.WriteLine($"Checking {levels.Count} level(s): {done}/{total} runs");
            }
        }
        if (interactive) errors.Write($"\rChecking {levels.Count} level(s): {total}/{total} runs\n");
        return work.GetAwaiter().GetResult();
    }

    static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine(message);
        return 2;
    }
}
