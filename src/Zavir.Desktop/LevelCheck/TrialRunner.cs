using System.Diagnostics;
using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;

namespace Zavir.Desktop.LevelCheck;

/// <summary>
/// Plays one trial of a level in a runtime of its own, from the scene's first frame until the level clock
/// settles the outcome. Runtimes share nothing but the component registry and the solution scripts, both
/// read-only, so trials run on many threads at once.
/// </summary>
internal sealed class TrialRunner(ComponentRegistry registry, int seed, double frameSeconds)
{
    /// <summary>Game seconds past the clock's deadline after which an unsettled run counts as not won.</summary>
    const double DeadlineMargin = 3;

    public TrialResult Run(Trial trial, LevelPlan level, ContentLibrary content)
    {
        var solution = level.Solution;
        if (trial.Kind is TrialKind.Solution or TrialKind.Jitter && solution == null) return TrialResult.Failed(level.SolutionProblem!);
        var stopwatch = Stopwatch.StartNew();
        var runtime = new Runtime(new RuntimeOptions
        {
            Content = content,
            Registry = registry,
            Ads = new HouseAds(HouseAdSettings.Headless()),
            Seed = seed,
            InputSource = Input(trial, solution),
        });
        using var game = new HeadlessGame(runtime, frameSeconds);
        try
        {
            game.LoadScene(level.Name);
        }
        catch (Exception e) when (e is SceneFileException or ArgumentException)
        {
            return TrialResult.Failed(e.Message);
        }
        if (LevelClock.Find(runtime) is not { } clock)
            return TrialResult.Failed($"the scene is not a level: \"{LevelClock.ClockObject}\" has no level clock");
        game.RunUntil(() => clock.Decided, clock.Deadline + DeadlineMargin);
        return new TrialResult(clock.Won, clock.Lost, clock.Stars, runtime.Time.UnscaledNow, stopwatch.Elapsed.TotalSeconds, BodiesHash.Of(runtime));
    }

    static IInputSource? Input(Trial trial, IReadOnlyList<ScriptedEvent>? solution) => trial.Kind switch
    {
        TrialKind.Solution => ScriptedInput.FromEvents(solution!),
        TrialKind.Jitter => new DeferredInput(runtime => DropPoints.Nudged(solution!, new Random(trial.Seed), CheckThresholds.JitterDistance, runtime)),
        TrialKind.Random => new DeferredInput(runtime => DropPoints.Scattered(new Random(trial.Seed), runtime)),
        _ => null,
    };
}
