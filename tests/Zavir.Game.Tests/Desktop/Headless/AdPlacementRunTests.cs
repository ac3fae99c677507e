using System.Text.Json.Nodes;
using Zavir.Desktop;

namespace Zavir.Game.Tests.Desktop.Headless;

/// <summary>A headless run played as a player would reaches every ad the game shows, in the report.</summary>
public class AdPlacementRunTests
{
    // Main menu (the service starts), the shop (its banner, then the news reel), back to the menu (its
    // banner), the chapter list, Level1 won through its solution, and the next level behind an ad.
    static readonly string[] Script =
    [
        "{at: 3.5, click: Shop_Button}",
        "{at: 4.0, click: News_Button}",
        "{at: 10.0, click: Back_Button}",
        "{at: 10.5, click: Play_Button}",
        "{at: 11.0, click: Chapter1_Button}",
        "{at: 11.5, click: Level 1}",
        "{at: 12.0, drag: Plank1, toWorld: [0.95, -1.45], over: 0.6}",
        "{at: 14.0, click: Start_Incoming}",
        "{at: 28.0, click: Next_Button}",
    ];

    [Fact]
    public void EveryPlacementIsShownOnTheWayFromTheMenusThroughALevel()
    {
        var folder = Directory.CreateTempSubdirectory("zavir-ads-run-");
        try
        {
            using (var store = Zavir.Engine.Storage.KeyValueStore.Open(folder.FullName, new Zavir.Engine.Diagnostics.DebugLog()))
                store.SetInt("level", 1);
            var script = Path.Combine(folder.FullName, "input.yaml");
            File.WriteAllLines(script, Script.Select(line => "- " + line));
            var reportPath = Path.Combine(folder.FullName, "report.json");

            var exit = HeadlessCommand.Run(CommandLine.Parse(
                ["--headless", "--scene", "Main menu", "--data-dir", folder.FullName, "--input", script, "--seconds", "36", "--report", reportPath]));

            Assert.Equal(0, exit);
            var report = JsonNode.Parse(File.ReadAllText(reportPath))!;
            var shown = report["adShows"]!.AsArray().Select(show => (string?)show!["placement"]).ToList();
            Assert.Equal(["Banner_Bot", "rewardedVideo", "Banner_Bot", "default"], shown);
            var scenes = report["scenesLoaded"]!.AsArray().Select(name => (string?)name).ToList();
            Assert.Equal(["Main menu", "Shop", "Main menu", "LevelSelector", "LevelSelector1", "Level1", "Level2"], scenes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
