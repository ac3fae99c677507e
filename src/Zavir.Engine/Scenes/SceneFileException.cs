namespace Zavir.Engine.Scenes;

/// <summary>A scene or prefab file that cannot be loaded: where (file, line, column) and what was wrong.</summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string file, int line, int column, string problem)
        : base($"{file}:{line}:{column}: {problem}")
    {
        File = file;
        Line = line;
        Column = column;
        Problem = problem;
    }

    public string File { get; }
    public int Line { get; }
    public int Column { get; }
    public string Problem { get; }
}
