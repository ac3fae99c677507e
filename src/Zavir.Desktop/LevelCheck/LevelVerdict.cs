/*
 * Folds all trial results of one level into a single verdict. From gathers the problems that
 * stopped trials, computes the win rates, compares them with CheckThresholds and words each miss
 * as a failure. The failure list alone decides Passed, so a new rule takes effect by adding to
 * that list. The measured values are kept beside it for the reports.
 */
using System.Globalization;

namespace Zavir.Desktop.LevelCheck;

/// <summary>One level's results over all its trials, and every threshold it misses.</summary>
internal sealed class LevelVerdict
{
    public required string Name { get; init; }
    public bool SolutionWon { get; init; }
    public int SolutionStars { get; init; }
    public double JitterWinRate { get; init; }
    public bool NoInputLost { get; init; }
    public double RandomWinRate { get; init; }
    public bool Teaches { get; init; }
    public double GameSecondsPerWallSecond { get; init; }
    /// <summary>The bodies' state when the solution's run was settled.</summary>
    public string BodiesHash { get; init; } = "";
    public required IReadOnlyList<string> Failures { get; init; }

    public bool Passed => Failures.Count == 0;

    /// <summary>The verdict from the level's trial results, in any order.</summary>
    public static LevelVerdict From(string name, IReadOnlyList<(Trial Trial, TrialResult Result)> runs)
    {
        var failures = new List<string>();
        // Trials of one level often stop for the same reason, such as a scene that cannot be
        // loaded; Distinct reports it once instead of once per trial.
        foreach (var problem in runs.Select(r => r.Result.Problem).Where(p => p != null).Distinct()) failures.Add(problem!);
        // Single throws unless the level has exactly one solution trial and one no-input trial, as
        // LevelCheckRun.Check schedules them.
        var solution = runs.Single(r => r.Trial.Kind == TrialKind.Solution).Result;
        var noInput = runs.Single(r => r.Trial.Kind == TrialKind.NoInput).Result;
        var jitter = WinRate(runs, TrialKind.Jitter);
        var random = WinRate(runs, TrialKind.Random);
        var teaches = CheckThresholds.Teaching.Contains(name);
        // Without a playable solution the nudged copies cannot run either, so these rules would
        // only repeat the problem already listed.
        if (solution.Problem == null)
        {
            if (!solution.Won) failures.Add("the solution does not win");
            else if (solution.Stars < CheckThresholds.SolutionStars) failures.Add($"the solution wins {solution.Stars} of {CheckThresholds.SolutionStars} stars");
            // The bound itself passes: 16 of 20 is 0.80 and is accepted, 15 of 20 is 0.75 and
            // fails.
            if (jitter < CheckThresholds.MinJitterWinRate)
                failures.Add($"the nudged solution wins {Percent(jitter)} of {CheckThresholds.JitterSeeds} seeds (at least {Percent(CheckThresholds.MinJitterWinRate)})");
        }
        if (noInput.Problem == null && !noInput.Lost) failures.Add(noInput.Won ? "doing nothing wins" : "doing nothing does not lose");
        // Here too the bound passes: 15 wins of 100 are allowed, 16 are not. A teaching level
        // skips the rule, but its rate is still reported.
        if (!teaches && random > CheckThresholds.MaxRandomWinRate)
            failures.Add($"planks dropped at random win {Percent(random)} of {CheckThresholds.RandomSeeds} seeds (at most {Percent(CheckThresholds.MaxRandomWinRate)})");
        // Trials overlap on several threads, so this sum can exceed the elapsed time of the check;
        // the ratio is the speed of a single trial, averaged by time.
        var wall = runs.Sum(r => r.Result.WallSeconds);
        return new LevelVerdict
        {
            Name = name,
            SolutionWon = solution.Won,
            SolutionStars = solution.Stars,
            JitterWinRate = jitter,
            NoInputLost = noInput.Lost,
            RandomWinRate = random,
            Teaches = teaches,
            GameSecondsPerWallSecond = wall > 0 ? runs.Sum(r => r.Result.GameSeconds) / wall : 0,
            BodiesHash = solution.BodiesHash,
            Failures = failures,
        };
    }

    /// <summary>
    /// A trial that failed to run stays in the count as not won, so it lowers the rate: 18 wins, 1
    /// loss and 1 failed run give 0.9.
    /// </summary>
    static double WinRate(IReadOnlyList<(Trial Trial, TrialResult Result)> runs, TrialKind kind)
    {
        var ofKind = runs.Where(r => r.Trial.Kind == kind).ToList();
        return ofKind.Count == 0 ? 0 : ofKind.Count(r => r.Result.Won) / (double)ofKind.Count;
    }

    public static string Percent(double rate) => (rate * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
