/*
 * Plays levels through the headless command and compares the bodiesHash of their reports. Run does
 * the work for most tests: it builds the arguments, fails the test on a nonzero exit and returns
 * the parsed report. Equal hashes stand for equal bodies at the end, so one test repeats a run,
 * one changes the input slightly to see the hash change, and one plays a recording back with the
 * seed written in it.
 */
using System.Text.Json.Nodes;
using Zavir.Desktop;
using Zavir.Engine.Content;

namespace Zavir.Game.Tests.Desktop.Headless;

/// <summary>Replays are exact: the same scene, input, seed and frame time give the same bodies, and a recording replays what was played.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test, so every test has its own folder,
    /// deleted by Dispose.
    /// </summary>
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zavir-replay-");

    string InFolder(string name) => Path.Combine(_folder.FullName, name);

    static string Solution(string level) => Path.Combine(ContentLibrary.FindBuiltInFolder(), "solutions", level + ".yaml");

    /// <summary>Runs a level headless and returns its report.</summary>
    JsonNode Run(string level, string input, int? seed = 5, string? record = null)
    {
        // A new name for each run, since a test calls Run more than once in the same folder.
        var report = InFolder($"report-{Guid.NewGuid():N}.json");
        // Every run gets an empty data folder of its own, so progress saved by one run cannot
        // change the next.
        var args = new List<string> { "--headless", "--scene", level, "--input", input, "--seconds", "12", "--report", report,
            "--data-dir", Directory.CreateTempSubdirectory("zavir-replay-data-").FullName };
        // With no seed given, the run picks one itself; the recording test uses this to check that
        // the seed can be read back.
        if (seed != null) args.AddRange(["--seed", seed.Value.ToString()]);
        if (record != null) args.AddRange(["--record", record]);
        var errors = new StringWriter();
        Assert.True(HeadlessCommand.Run(CommandLine.Parse(args.ToArray()), errors) == 0, errors.ToString());
        return JsonNode.Parse(File.ReadAllText(report))!;
    }

    static string BodiesHash(JsonNode report) => report["bodiesHash"]!.GetValue<string>();

    /// <summary>
    /// Looks for a log line that is exactly "won", not one that merely contains the word.
    /// </summary>
    static bool Won(JsonNode report) => report["log"]!.AsArray().Any(entry => entry!["line"]!.GetValue<string>() == "won");

    [Theory]
    [InlineData("Tutorial")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void TheSameLevelInputAndSeedGiveTheSameBodiesEveryRun(string level)
    {
        var first = Run(level, Solution(level));
        var second = Run(level, Solution(level));

        // Makes sure that the solution really played the level; two runs in which nothing happened
        // could also have equal hashes.
        Assert.True(Won(first));
        Assert.Equal(BodiesHash(first), BodiesHash(second));
        // Sixteen lowercase hex digits, which is 64 bits.
        Assert.Matches("^[0-9a-f]{16}$", BodiesHash(first));
    }

    [Fact]
    public void ABodyThatEndsElsewhereChangesTheHash()
    {
        var nudged = InFolder("nudged.yaml");
        // Moves the plank's target by 0.01 in x. If the solution no longer holds this exact text,
        // Replace changes nothing, the hashes are equal and the test fails.
        File.WriteAllText(nudged, File.ReadAllText(Solution("Level1")).Replace("toWorld: [0.95,", "toWorld: [0.96,"));
        Assert.NotEqual(BodiesHash(Run("Level1", Solution("Level1"))), BodiesHash(Run("Level1", nudged)));
    }

    /// <summary>
    /// Played the way a hand plays: the pointer moved onto the plank, pressed, moved in steps and let go a while
    /// later, then the hidden star and the start button pressed and released over them.
    /// </summary>
    const string HandPlayed = """
        - {at: 0.4, moveWorld: [-6.3, -2.5]}
        - {at: 0.5, press: true}
        - {at: 0.7, moveWorld: [-3, -0.5]}
        - {at: 0.9, moveWorld: [0.2, -1.2]}
        - {at: 1.1, moveWorld: [0.9, -1.4]}
        - {at: 1.6, release: true}
        - {at: 2.0, click: Hidden_Star}
        - {at: 2.6, click: Start_Incoming}
        """;

    [Fact]
    public void ARecordingReplaysThePlayExactly()
    {
        var played = InFolder("played.yaml");
        File.WriteAllText(played, HandPlayed);
        // The folder "recorded" is not created here, so the run has to make it.
        var recording = InFolder("recorded/Level1.yaml");
        var original = Run("Level1", played, seed: null, record: recording);

        var text = File.ReadAllText(recording);
        // The replay needs the seed of the first run, which the recording states in its text. If
        // it is not there, the group is empty and int.Parse throws.
        var seed = int.Parse(System.Text.RegularExpressions.Regex.Match(text, @"with the seed (\d+)").Groups[1].Value);
        // The press at 0.5, the moves and the release at 1.6 become one drag to the last point,
        // [0.9, -1.4]. Its length of 1.0833 is just under the 1.1 seconds between press and
        // release.
        Assert.Contains("- {at: 0.5, drag: Plank1, toWorld: [0.9, -1.4], over: 1.0833}", text);
        Assert.Contains("click: Hidden_Star}", text);
        Assert.Contains("click: Start_Incoming}", text);
        var replay = Run("Level1", recording, seed);

        Assert.True(Won(original));
        Assert.True(Won(replay));
        Assert.Equal(BodiesHash(original), BodiesHash(replay));
    }

    [Fact]
    public void ARecordingThatCannotBeWrittenStopsTheRunWithAClearMessage()
    {
        // With "blocker" being a file, no recording can be written beneath it.
        File.WriteAllText(InFolder("blocker"), "");
        var errors = new StringWriter();
        var exit = HeadlessCommand.Run(CommandLine.Parse(["--headless", "--scene", "Level1", "--input", Solution("Level1"),
            "--record", InFolder("blocker/rec.yaml"), "--data-dir", _folder.FullName]), errors);
        Assert.Equal(2, exit);
        Assert.Contains("The recording " + InFolder("blocker/rec.yaml") + " cannot be written", errors.ToString());
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
