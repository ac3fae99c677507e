using Zavir.Engine.Content;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;

namespace Zavir.Desktop.LevelCheck;

/// <summary>A level to check and its solution, read once for all its trials; <see cref="SolutionProblem"/> says why there is none.</summary>
internal sealed record LevelPlan(string Name, IReadOnlyList<ScriptedEvent>? Solution, string? SolutionProblem)
{
    public static LevelPlan For(string name, ContentLibrary content)
    {
        var relative = $"solutions/{name}.yaml";
        if (content.Locate(relative) is not { } path) return new(name, null, $"there is no solution {relative}");
        try
        {
            return new(name, ScriptedInput.ReadEvents(path), null);
        }
        catch (SceneFileException e)
        {
            return new(name, null, e.Message);
        }
    }
}
