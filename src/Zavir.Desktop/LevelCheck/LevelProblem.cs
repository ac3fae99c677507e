namespace Zavir.Desktop.LevelCheck;

/// <summary>A fault of the level's scene that stops a trial, reported as the level's failure in plain words.</summary>
internal sealed class LevelProblem(string message) : Exception(message);
