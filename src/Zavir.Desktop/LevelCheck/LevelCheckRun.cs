using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Headless;
using Zavir.Engine.Scenes;
using Zavir.Game;

namespace Zavir.Desktop.LevelCheck;

/// <summary>
/// Runs every trial of every level in one process, spread over all cores: one component registry and each
/// solution read once; each worker thread has its own content library (which parses each scene and prefab
/// once, and whose picture and sound caches fill as scenes are built) and every trial its own runtime.
/// </summary>
internal sealed class LevelCheckRun
{
    readonly IReadOnlyList<string> _contentFolders;
    readonly ComponentRegistry _registry = new(GameComponents.Assembly);
    readonly int _seed;
    readonly double _frameSeconds;
    int _finished;

    public LevelCheckRun(IReadOnlyList<string> contentFolders, int seed, double frameSeconds)
    {
        _contentFolders = contentFolders;
        _seed = seed;
        _frameSeconds = frameSeconds;
    }

    public int TrialsFinished => Volatile.Read(ref _finished);

    /// <summary>A content library of the check's folders that parses each scene and prefab once.</summary>
    public ContentLibrary NewContent()
    {
        var content = new ContentLibrary(_contentFolders);
        content.KeepParsedFiles();
        return content;
    }

    /// <summary>The scenes of the build order that are levels (those with a level clock); a scene that cannot be built is listed too, so that it fails.</summary>
    public IReadOnlyList<string> LevelsInBuildOrder()
    {
        var content = NewContent();
        var levels = new List<string>();
        foreach (var scene in content.BuildOrder)
        {
            using var game = new HeadlessGame(new Runtime(new RuntimeOptions { Content = content, Registry = _registry }), _frameSeconds);
            try
            {
                game.LoadScene(scene);
                if (LevelClock.Find(game.Runtime) != null) levels.Add(scene);
            }
            catch (Exception e) when (e is SceneFileException or ArgumentException)
            {
                levels.Add(scene);
            }
        }
        return levels;
    }

    public static int TrialsPerLevel => 2 + CheckThresholds.JitterSeeds + CheckThresholds.RandomSeeds;

    public IReadOnlyList<LevelVerdict> Check(IReadOnlyList<string> levels)
    {
        var reading = NewContent();
        var plans = levels.Select(name => LevelPlan.For(name, reading)).ToArray();
        var trials = new List<Trial>(levels.Count * TrialsPerLevel);
        for (var level = 0; level < plans.Length; level++)
        {
            trials.Add(new Trial(level, TrialKind.Solution, 0));
            trials.Add(new Trial(level, TrialKind.NoInput, 0));
            for (var k = 1; k <= CheckThresholds.JitterSeeds; k++) trials.Add(new Trial(level, TrialKind.Jitter, TrialSeed(TrialKind.Jitter, k)));
            for (var k = 1; k <= CheckThresholds.RandomSeeds; k++) trials.Add(new Trial(level, TrialKind.Random, TrialSeed(TrialKind.Random, k)));
        }
        var results = new TrialResult[trials.Count];
        var runner = new TrialRunner(_registry, _seed, _frameSeconds);
        Parallel.For(0, trials.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, NewContent,
            (i, _, content) =>
            {
                var trial = trials[i];
                try
                {
                    results[i] = runner.Run(trial, plans[trial.Level], content);
                }
                catch (LevelProblem e)
                {
                    results[i] = TrialResult.Failed(e.Message);
                }
                catch (Exception e)
                {
                    results[i] = TrialResult.Failed($"a {trial.Kind} run failed: {e.GetType().Name}: {e.Message}");
                }
                Interlocked.Increment(ref _finished);
                return content;
            },
            _ => { });
        return plans.Select((plan, level) => LevelVerdict.From(plan.Name,
            trials.Select((trial, i) => (trial, results[i])).Where(r => r.trial.Level == level).ToList())).ToList();
    }

    /// <summary>A fixed seed per kind and number, derived from the run's seed, so that every run of the check plays the same layouts.</summary>
    int TrialSeed(TrialKind kind, int number) => unchecked(_seed * 1_000_003 + (int)kind * 10_007 + number);
}
