namespace Zavir.Desktop.LevelCheck;

/// <summary>What one short run of a level plays.</summary>
internal enum TrialKind
{
    Solution,
    Jitter,
    NoInput,
    Random,
}

/// <summary>One short run of a level: its kind, and the seed of its made-up play (0 for the solution and no input).</summary>
internal readonly record struct Trial(int Level, TrialKind Kind, int Seed);

/// <summary>
/// How a run ended. <see cref="Problem"/> is set when the run could not be played at all (no such scene,
/// no level clock, a broken solution file).
/// </summary>
internal readonly record struct TrialResult(bool Won, bool Lost, int Stars, double GameSeconds, double WallSeconds, string BodiesHash, string? Problem = null)
{
    public static TrialResult Failed(string problem) => new(false, false, 0, 0, 0, "", problem);
}
