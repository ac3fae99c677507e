/*
 * Runs the level check command over shipped levels and over damaged copies of Level2. The
 * constructor writes the copies into a temporary content folder before each test, and Check runs
 * the command with that folder added, returning the exit code and both text outputs. The tests
 * then compare those, and the JSON report, with the one fault each copy was given. Since the
 * copies come from the shipped Level2 by matching text, a change to that level's scene or solution
 * can change what these tests exercise.
 */
using System.Text.Json.Nodes;
using Zavir.Desktop;
using Zavir.Engine.Content;

namespace Zavir.Game.Tests.Desktop.LevelCheck;

/// <summary>The level check over copies of a shipped level, each broken in one way, in an extra content folder.</summary>
public sealed class LevelCheckTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zavir-check-");

    /// <summary>
    /// Extra content folder with the same layout as the built-in one: scenes and solutions, paired
    /// by file name.
    /// </summary>
    string Content => Path.Combine(_folder.FullName, "content");

    public LevelCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "scenes"));
        Directory.CreateDirectory(Path.Combine(Content, "solutions"));
        var builtIn = ContentLibrary.FindBuiltInFolder();
        var scene = File.ReadAllText(Path.Combine(builtIn, "scenes", "Level2.yaml"));
        var solution = File.ReadAllLines(Path.Combine(builtIn, "solutions", "Level2.yaml"));
        // Without the lines that mention Plank2 the solution leaves that plank unused, and so no
        // longer wins.
        AddLevel("Unsolved", scene, solution.Where(line => !line.Contains("Plank2")));
        // Still wins, but never clicks the hidden star and so gets 2 of 3 stars.
        AddLevel("Starless", scene, solution.Where(line => !line.Contains("Hidden_Star")));
        // Marks the spawn as already done, so the level is won with no input and with any random
        // drop of planks.
        AddLevel("Harmless", scene.Replace("\"Spawn.already_spawned\": false", "\"Spawn.already_spawned\": true"), solution);
        AddLevel("Unscripted", scene, null);
        // Gives two planks one name, which a drag cannot tell apart.
        AddLevel("Twins", scene.Replace("name: Plank2", "name: Plank1"), solution);
    }

    /// <summary>
    /// A null solution writes no solution file, which is itself one of the faults tested.
    /// </summary>
    void AddLevel(string name, string scene, IEnumerable<string>? solution)
    {
        File.WriteAllText(Path.Combine(Content, "scenes", name + ".yaml"), scene);
        if (solution != null) File.WriteAllLines(Path.Combine(Content, "solutions", name + ".yaml"), solution);
    }

    (int Exit, string Output, string Errors) Check(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The test's folder goes last, after any --content in args. Both are kept, so the case
        // with a missing folder is still reported.
        var exit = CheckLevelsCommand.Run(CommandLine.Parse(["--check-levels", .. args, "--content", Content]), output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    [Fact]
    public void EachLevelThatMissesAThresholdIsNamedWithItsFaultAndTheReportHasEveryLevel()
    {
        var report = Path.Combine(_folder.FullName, "report.json");
        var (exit, output, errors) = Check("Level2", "Level1C2", "Unsolved", "Starless", "Harmless", "Unscripted", "--report", report);

        // Levels that fail the check give exit code 1, and the summary names them in the order
        // they were asked for.
        Assert.Equal(1, exit);
        Assert.Contains("The level check failed for 4 level(s): Unsolved, Starless, Harmless, Unscripted", errors);
        Assert.Contains("Unsolved: the solution does not win", output);
        // Each rate is given with its number of seeds and its threshold: at least 80% for the
        // nudged solution, at most 15% for random planks.
        Assert.Contains("Unsolved: the nudged solution wins 0% of 20 seeds (at least 80%)", output);
        Assert.Contains("Starless: the solution wins 2 of 3 stars", output);
        Assert.Contains("Harmless: doing nothing wins", output);
        Assert.Contains("Harmless: planks dropped at random win 100% of 100 seeds (at most 15%)", output);
        Assert.Contains("Unscripted: there is no solution solutions/Unscripted.yaml", output);
        // A level that passes gets no fault line, so its name followed by a colon must not appear.
        Assert.DoesNotContain("Level2:", output);
        Assert.DoesNotContain("Level1C2:", output);

        var levels = JsonNode.Parse(File.ReadAllText(report))!["levels"]!.AsArray();
        // The report keeps the order of the arguments, and the indexes used below depend on it: 0
        // is Level2, 1 is Level1C2 and 4 is Harmless.
        Assert.Equal(["Level2", "Level1C2", "Unsolved", "Starless", "Harmless", "Unscripted"], levels.Select(l => l!["name"]!.GetValue<string>()));
        var passed = levels[0]!;
        Assert.True(passed["passed"]!.GetValue<bool>());
        Assert.True(passed["solutionWon"]!.GetValue<bool>());
        Assert.Equal(3, passed["solutionStars"]!.GetValue<int>());
        Assert.True(passed["jitterWinRate"]!.GetValue<double>() >= 0.8);
        Assert.True(passed["noInputLost"]!.GetValue<bool>());
        Assert.InRange(passed["randomWinRate"]!.GetValue<double>(), 0, 0.15);
        Assert.Equal(16, passed["bodiesHash"]!.GetValue<string>().Length);
        // A chapter-2 level: its own clock, won only once the Golem is dead too, and planks that follow drag events.
        Assert.True(levels[1]!["passed"]!.GetValue<bool>());
        Assert.Equal(3, levels[1]!["solutionStars"]!.GetValue<int>());
        // Harmless is won without input, so the run with no input was not lost.
        Assert.False(levels[4]!["noInputLost"]!.GetValue<bool>());
        Assert.Equal(1.0, levels[4]!["randomWinRate"]!.GetValue<double>());
    }

    [Fact]
    public void TheSameSeedGivesTheSameReport()
    {
        // Runs the check and returns its levels as text. The GUID in the name keeps the second
        // report with the same seed from overwriting the first.
        string Report(string seed)
        {
            var path = Path.Combine(_folder.FullName, $"report-{seed}-{Guid.NewGuid():N}.json");
            Check("Level2", "--seed", seed, "--report", path);
            var levels = JsonNode.Parse(File.ReadAllText(path))!["levels"]!.AsArray();
            // The speed against the wall clock differs from run to run even when the play is the
            // same, so it is left out of the comparison.
            foreach (var level in levels) level!.AsObject().Remove("gameSecondsPerWallSecond");
            return levels.ToJsonString();
        }

        Assert.Equal(Report("7"), Report("7"));
    }

    /// <summary>
    /// The message may land in either output and the exit code need only be nonzero, so both texts
    /// are searched together.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Level2" }, "it takes no --scene, --input, --seconds, --screenshot or --record")]
    [InlineData(new[] { "Nowhere" }, "Nowhere: There is no scene named \"Nowhere\"")]
    [InlineData(new[] { "Splash" }, "Splash: the scene is not a level")]
    [InlineData(new[] { "Level2", "--content", "/no/such/zavir/folder" }, "The content folder /no/such/zavir/folder does not exist")]
    [InlineData(new[] { "Twins" }, "Twins: 2 draggable planks are named \"Plank1\": a drag, and so a solution, finds its plank by name")]
    public void ANameThatIsNoLevelOrAnArgumentThatDoesNotFitIsReported(string[] args, string message)
    {
        var (exit, output, errors) = Check(args);
        Assert.NotEqual(0, exit);
        Assert.Contains(message, output + errors);
    }

    /// <summary>
    /// Plain words after --check-levels are taken as level names until the next option, so the 3
    /// after --seed is not one of them.
    /// </summary>
    [Fact]
    public void TheNamesAfterTheOptionAreTheLevelsToCheck()
    {
        var options = CommandLine.Parse(["--check-levels", "Level1", "Level2", "--seed", "3"]);
        Assert.True(options.CheckLevels);
        Assert.Equal(["Level1", "Level2"], options.CheckLevelNames);
        Assert.Equal(3, options.Seed);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
