namespace Zavir.Engine.Diagnostics;

/// <summary>A distinct log line and how many times it was logged.</summary>
public readonly record struct LogEntry(string Text, int Count);
