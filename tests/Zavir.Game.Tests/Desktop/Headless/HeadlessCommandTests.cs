/*
 * Runs the headless command in process, from its argument list to its exit code, and checks what
 * it leaves behind. The first test runs a small scene and reads the JSON report; the two theories
 * cover arguments that fail. Wrong values are refused by CommandLine.Parse with a FormatException,
 * while arguments that parse but cannot be carried out make HeadlessCommand.Run return 2 and write
 * to the error writer it is given. Tests that run the command do so in a temporary data folder,
 * which they delete afterwards.
 */
using System.Text.Json.Nodes;
using Zavir.Desktop;

namespace Zavir.Game.Tests.Desktop.Headless;

public class HeadlessCommandTests
{
    /// <summary>
    /// The test content lies beside the built test assembly, so it is found whatever the current
    /// directory is.
    /// </summary>
    static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "Desktop", "Headless", "content");

    [Fact]
    public void AHeadlessRunWritesItsReport()
    {
        var folder = Directory.CreateTempSubdirectory("zavir-headless-");
        try
        {
            var reportPath = Path.Combine(folder.FullName, "report.json");
            // Saved values are written before the run and the store is closed again, since the run
            // opens the same folder through --data-dir. They must come back in the report's store
            // section, the number as a number and the text "2" as text.
            using (var store = Zavir.Engine.Storage.KeyValueStore.Open(folder.FullName, new Zavir.Engine.Diagnostics.DebugLog()))
            {
                store.SetInt("level", 3);
                store.SetText("Haina", "2");
            }
            var exit = HeadlessCommand.Run(CommandLine.Parse(
                ["--headless", "--scene", "Quiet", "--content", ContentFolder, "--data-dir", folder.FullName, "--seconds", "0.5", "--frame-time", "0.05", "--report", reportPath]));
            Assert.Equal(0, exit);
            var report = JsonNode.Parse(File.ReadAllText(reportPath))!;
            // 0.5 seconds at 0.05 seconds a frame is 10 frames.
            Assert.Equal(10, report["frames"]!.GetValue<int>());
            // Compared to 3 decimals, because adding up frame times of 0.05 need not give exactly
            // 0.5.
            Assert.Equal(0.5, report["gameSeconds"]!.GetValue<double>(), 3);
            Assert.Equal("Quiet", report["activeScene"]!.GetValue<string>());
            Assert.Equal(["Quiet"], report["scenesLoaded"]!.AsArray().Select(n => n!.GetValue<string>()));
            // Single also fails the test if the report lists the object twice or not at all.
            var box = report["objects"]!.AsArray().Single(o => o!["name"]!.GetValue<string>() == "Box")!;
            Assert.Equal("crates", box["tag"]!.GetValue<string>());
            Assert.Equal([1.5, 2.0, 0.0], box["position"]!.AsArray().Select(n => n!.GetValue<double>()));
            Assert.True(box["active"]!.GetValue<bool>());
            Assert.Equal(3, report["store"]!["level"]!.GetValue<int>());
            Assert.Equal("2", report["store"]!["Haina"]!.GetValue<string>());
            // A log entry holds a line and how many times it came, so a count of 1 means the scene
            // was loaded once.
            var loaded = report["log"]!.AsArray().Single(entry => entry!["line"]!.GetValue<string>() == "Scene \"Quiet\" loaded")!;
            Assert.Equal(1, loaded["count"]!.GetValue<int>());
            var camera = report["objects"]!.AsArray().Single(o => o!["name"]!.GetValue<string>() == "Camera")!;
            // Reads the first component by position, so the order of the camera's components in
            // the report matters here.
            Assert.Equal(5.0, camera["components"]![0]!["fields"]!["Size"]!.GetValue<double>());
            Assert.True(File.Exists(Path.Combine(folder.FullName, "zavir.log")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each case has to fail while the arguments are parsed, before anything runs. Limits are
    /// checked with or without --headless, as the 86401 case shows: it is one second over the 86400
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--seconds", "-1" }, "--seconds needs a number of at least 0")]
    [InlineData(new[] { "--headless", "--seconds", "1e12" }, "--seconds can be at most 86400 (a day), not \"1e12\"")]
    [InlineData(new[] { "--seconds", "86401" }, "--seconds can be at most 86400 (a day), not \"86401\"")]
    [InlineData(new[] { "--headless", "--frame-time" }, "--frame-time needs a value")]
    [InlineData(new[] { "--headless", "--frame-time", "0.5" }, "--frame-time can be at most a third of a second (0.3333), not 0.5")]
    [InlineData(new[] { "--headless", "--colour" }, "Unknown argument \"--colour\"")]
    [InlineData(new[] { "--headless", "--seed", "x" }, "--seed needs a whole number")]
    public void ABadArgumentIsAClearFormatError(string[] args, string message)
    {
        var error = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        // Only the start is compared, so the message may go on after the expected text.
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// These arguments parse, and the run itself has to refuse them. "{folder}" stands for the
    /// test's temporary folder, whose path is not known when the attributes are written.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Nowhere" }, "There is no scene named \"Nowhere\"")]
    [InlineData(new string[0], "--headless needs --scene NAME")]
    [InlineData(new[] { "--scene", "Quiet", "--content", "{folder}/no-such-folder" }, "no-such-folder does not exist")]
    [InlineData(new[] { "--scene", "Quiet", "--input", "{folder}/no-such-input.yaml" }, "no-such-input.yaml:0:0: the file cannot be read")]
    [InlineData(new[] { "--scene", "Quiet", "--seconds", "0.1", "--report", "{folder}/blocker/report.json" }, "report.json cannot be written")]
    [InlineData(new[] { "--scene", "Quiet", "--screenshot", "shot.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--scene", "Quiet", "--record", "{folder}/rec.yaml" }, "--record in a headless run needs --input")]
    public void ABadSceneFolderOrFileFailsWithAClearMessageAndANonZeroExit(string[] extra, string message)
    {
        var folder = Directory.CreateTempSubdirectory("zavir-headless-");
        try
        {
            // A plain file named "blocker" makes "blocker/report.json" impossible to write,
            // because a file cannot hold another file.
            File.WriteAllText(Path.Combine(folder.FullName, "blocker"), "");
            // No --scene here: each case brings its own, and the empty case shows what happens
            // without one.
            var args = new List<string> { "--headless", "--content", ContentFolder, "--data-dir", folder.FullName };
            args.AddRange(extra.Select(arg => arg.Replace("{folder}", folder.FullName)));
            var errors = new StringWriter();
            // Parse is called outside any catch, so a FormatException would fail the test. The
            // message has to come through the error writer, together with exit code 2.
            Assert.Equal(2, HeadlessCommand.Run(CommandLine.Parse(args.ToArray()), errors));
            Assert.Contains(message, errors.ToString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
