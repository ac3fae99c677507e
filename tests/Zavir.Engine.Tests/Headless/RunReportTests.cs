/*
 * Writes a run report for an object holding infinite and NaN values, then parses the file to check
 * that they became null and that the report's own log names them.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zavir.Engine.Headless;
using Zavir.Engine.Tests.Core;

namespace Zavir.Engine.Tests.Headless;

public class RunReportTests
{
    [Fact]
    public void NumbersThatJsonCannotHoldAreWrittenAsNullAndNamedInTheLog()
    {
        using var game = EngineFixture.Game();
        var far = game.Runtime.Objects.Create("Far");
        // As a scene file's [1e308, -1e308] reads.
        far.Position = new Vector3((float)1e308, (float)-1e308, 0f);
        // Both casts above overflow float to plus and minus infinity; NaN is the third kind of
        // value that JSON numbers cannot express.
        far.Add<Probe>().Wait = float.NaN;
        game.RunFrames(1);
        var path = Path.Combine(Path.GetTempPath(), $"zavir-report-{Guid.NewGuid():N}.json");
        try
        {
            RunReport.Write(game.Runtime, game.FramesRun, path);
            var report = JsonNode.Parse(File.ReadAllText(path))!;

            var described = report["objects"]!.AsArray().Single(o => (string?)o!["name"] == "Far")!;
            Assert.Equal("[null,null,0]", described["position"]!.ToJsonString());
            var fields = described["components"]![0]!["fields"]!.AsObject();
            // Indexing a missing key also gives null, so the key's presence is checked first.
            Assert.True(fields.ContainsKey("Wait"));
            Assert.Null(fields["Wait"]);
            var lines = report["log"]!.AsArray().Select(entry => (string)entry!["line"]!).ToList();
            // Two coordinates were replaced, yet the position gets a single log line.
            Assert.Single(lines, line => line.Contains("Far.position") && line.Contains("null"));
            Assert.Single(lines, line => line.Contains("Far.Probe.Wait") && line.Contains("null"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
