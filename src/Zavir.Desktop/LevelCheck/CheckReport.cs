/*
 * Turns finished level verdicts into two outputs: an aligned text table for reading and an
 * indented JSON file. Both keep the order of the verdicts they are given and take pass or fail
 * from the verdict, so no threshold is judged here. Numbers are formatted with the invariant
 * culture or written as JSON numbers, so the machine's locale does not change them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zavir.Desktop.LevelCheck;

/// <summary>The level check's results as a table for people and as JSON for tools.</summary>
internal static class CheckReport
{
    /// <summary>
    /// The order must match the cells built in Table, and the count too: a shorter row would throw
    /// while widths are measured, a longer one while it is padded.
    /// </summary>
    static readonly string[] Headings = ["level", "solution", "jitter wins", "no input", "random wins", "game s/wall s", "result"];

    public static string Table(IReadOnlyList<LevelVerdict> verdicts)
    {
        var rows = new List<string[]> { Headings };
        foreach (var v in verdicts)
            rows.Add([
                v.Name,
                v.SolutionWon ? $"won, {v.SolutionStars} stars" : "not won",
                LevelVerdict.Percent(v.JitterWinRate),
                v.NoInputLost ? "lost" : "not lost",
                LevelVerdict.Percent(v.RandomWinRate) + (v.Teaches ? " (teaches)" : ""),
                v.GameSecondsPerWallSecond.ToString("0", CultureInfo.InvariantCulture),
                v.Passed ? "passed" : "FAILED",
            ]);
        // The headings are a row as well, so Max has a value even without verdicts. With "level"
        // (5) above "Tutorial" (8), the first column is 8 wide.
        var widths = Enumerable.Range(0, Headings.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        var text = new StringBuilder();
        foreach (var row in rows) text.AppendLine(string.Join("  ", row.Select((cell, c) => cell.PadRight(widths[c]))).TrimEnd());
        // Failure texts vary in length, so they follow the table, one line each, instead of
        // widening a column.
        foreach (var v in verdicts)
            foreach (var failure in v.Failures)
                text.AppendLine($"{v.Name}: {failure}");
        return text.ToString();
    }

    /// <summary>
    /// Rates stay fractions here: 17 wins of 20 is 0.85, where the table shows 85%.
    /// </summary>
    public static JsonObject Json(IReadOnlyList<LevelVerdict> verdicts)
    {
        var levels = new JsonArray();
        foreach (var v in verdicts)
            levels.Add(new JsonObject
            {
                ["name"] = v.Name,
                ["solutionWon"] = v.SolutionWon,
                ["solutionStars"] = v.SolutionStars,
                ["jitterWinRate"] = Math.Round(v.JitterWinRate, 4),
                ["noInputLost"] = v.NoInputLost,
                ["randomWinRate"] = Math.Round(v.RandomWinRate, 4),
                ["passed"] = v.Passed,
                ["gameSecondsPerWallSecond"] = Math.Round(v.GameSecondsPerWallSecond, 1),
                ["bodiesHash"] = v.BodiesHash,
                ["failures"] = new JsonArray(v.Failures.Select(f => (JsonNode)JsonValue.Create(f)).ToArray()),
            });
        return new JsonObject { ["levels"] = levels };
    }

    public static void WriteJson(IReadOnlyList<LevelVerdict> verdicts, string path)
    {
        // A bare file name has no directory part of its own; the full path supplies one, and
        // missing folders are created before writing.
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null) Directory.CreateDirectory(directory);
        File.WriteAllText(path, Json(verdicts).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
