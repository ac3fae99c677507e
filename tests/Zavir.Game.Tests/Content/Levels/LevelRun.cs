/*
 * Wraps a HeadlessGame with one level loaded, for the level tests to drive. The static factories
 * choose the input: none, a caller's source, the shipped solution or script lines. Time moves on
 * through RunSeconds, and the caller disposes the run to release the game.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>A built-in level played headless from its first frame, with scripted input or none.</summary>
sealed class LevelRun : IDisposable
{
    readonly HeadlessGame _game;

    LevelRun(string level, IInputSource? input)
    {
        // The fixed seed gives every run the same random sequence.
        _game = HeadlessGame.Create([GameComponents.Assembly], input: input, seed: 1);
        _game.LoadScene(level);
    }

    public Engine.Core.Runtime Runtime => _game.Runtime;

    /// <summary>
    /// Looked up on each read, so after a restart it is the new scene's clock. Levels whose Map
    /// carries a TimerStart2 can't use it.
    /// </summary>
    public TimerStart Clock => Runtime.Objects.Find("Map").Get<TimerStart>();

    public bool HeroDead => Runtime.Objects.Find(LevelClockSteps.HeroName).Get<PlayerHealth>().PlayerDead;

    public static LevelRun Untouched(string level) => new(level, null);

    public static LevelRun WithInput(string level, IInputSource input) => new(level, input);

    /// <summary>The level's shipped solution, with <paramref name="extraEvents"/> appended to the script.</summary>
    public static LevelRun Solved(string level, params string[] extraEvents)
    {
        if (extraEvents.Length == 0) return new(level, ScriptedInput.Load(SolutionPath(level)));
        // TrimEnd lets the extra events follow the solution's last line directly, as further items
        // of the same YAML list.
        return Scripted(level, [File.ReadAllText(SolutionPath(level)).TrimEnd(), .. extraEvents]);
    }

    /// <summary>The level played from a script of these lines.</summary>
    public static LevelRun Scripted(string level, params string[] scriptLines)
    {
        // The Guid keeps tests running at the same time from sharing a script file.
        var path = Path.Combine(Path.GetTempPath(), $"zavir-{level}-{Guid.NewGuid():N}.yaml");
        File.WriteAllText(path, string.Join("\n", scriptLines) + "\n");
        try
        {
            return new(level, ScriptedInput.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static string SolutionPath(string level) =>
        Path.Combine(ContentLibrary.FindBuiltInFolder(), "solutions", level + ".yaml");

    public void RunSeconds(double seconds) => _game.RunSeconds(seconds);

    public void Dispose() => _game.Dispose();
}
