namespace Zavir.Desktop.LevelCheck;

/// <summary>
/// What a level must do to pass the level check, in one place. Redesign a level that misses one; never
/// loosen these to let it pass.
/// </summary>
internal static class CheckThresholds
{
    /// <summary>Every level has three stars to earn (survive, start the wave early, find the hidden star), and its solution shows all three.</summary>
    public const int SolutionStars = 3;

    /// <summary>How many nudged copies of the solution are played, and how far each drop point is moved (world units).</summary>
    public const int JitterSeeds = 20;
    public const float JitterDistance = 0.2f;

    /// <summary>A fair level forgives a hand's imprecision: no pixel-perfect placement.</summary>
    public const double MinJitterWinRate = 0.80;

    /// <summary>How many layouts of planks dropped at random points are played.</summary>
    public const int RandomSeeds = 100;

    /// <summary>A level that asks a question is not answered by planks thrown anywhere.</summary>
    public const double MaxRandomWinRate = 0.15;

    /// <summary>The two tutorials teach rather than ask, so the random-layout rule does not hold them.</summary>
    public static readonly IReadOnlySet<string> Teaching = new HashSet<string>(StringComparer.Ordinal) { "Tutorial", "TutorialC2" };
}
