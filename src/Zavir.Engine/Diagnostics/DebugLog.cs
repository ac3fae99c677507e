using System.Diagnostics;

namespace Zavir.Engine.Diagnostics;

/// <summary>
/// Plain log lines to the console and a size-capped file. Components log some lines in every
/// UI pass for as long as a flag holds, so a line already written within the last
/// <see cref="RepeatWindowSeconds"/> is only counted; the count is written as one summary line
/// when the line next gets through.
/// </summary>
public sealed class DebugLog : IDisposable
{
    public const double RepeatWindowSeconds = 1.0;
    const int MaxDistinctLines = 10_000;

    sealed class LineState
    {
        public int Total;
        public int Suppressed;
        public double LastWrittenAt;
    }

    readonly Dictionary<string, LineState> _lines = new(StringComparer.Ordinal);
    readonly List<string> _order = new();
    readonly Func<double> _clock;
    readonly bool _echoToConsole;
    readonly string? _filePath;
    readonly long _maxFileBytes;
    StreamWriter? _file;
    long _fileBytes;

    public DebugLog(string? filePath = null, bool echoToConsole = false, long maxFileBytes = 4 * 1024 * 1024, Func<double>? clock = null)
    {
        _filePath = filePath;
        _echoToConsole = echoToConsole;
        _maxFileBytes = maxFileBytes;
        var stopwatch = Stopwatch.StartNew();
        _clock = clock ?? (() => stopwatch.Elapsed.TotalSeconds);
        if (filePath != null) OpenFile(filePath);
    }

    /// <summary>Raised for every line that is written out (not for the counted repeats).</summary>
    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        var now = _clock();
        if (!_lines.TryGetValue(line, out var state))
        {
            if (_lines.Count >= MaxDistinctLines) { Emit(line); return; }
            state = new LineState { LastWrittenAt = now };
            _lines.Add(line, state);
            _order.Add(line);
            state.Total = 1;
            Emit(line);
            return;
        }
        state.Total++;
        if (now - state.LastWrittenAt < RepeatWindowSeconds)
        {
            state.Suppressed++;
            return;
        }
        if (state.Suppressed > 0)
        {
            Emit(RepeatSummary(line, state.Suppressed));
            state.Suppressed = 0;
        }
        state.LastWrittenAt = now;
        Emit(line);
    }

    /// <summary>Every distinct line in the order first logged, with its total count.</summary>
    public IReadOnlyList<LogEntry> Entries()
    {
        var entries = new List<LogEntry>(_order.Count);
        foreach (var line in _order) entries.Add(new LogEntry(line, _lines[line].Total));
        return entries;
    }

    public int CountOf(string line) => _lines.TryGetValue(line, out var state) ? state.Total : 0;

    public void Flush() => _file?.Flush();

    /// <summary>Writes the counts of repeats that no later line summed up, then closes the file.</summary>
    public void Dispose()
    {
        foreach (var line in _order)
        {
            var state = _lines[line];
            if (state.Suppressed == 0) continue;
            Emit(RepeatSummary(line, state.Suppressed));
            state.Suppressed = 0;
        }
        _file?.Dispose();
        _file = null;
    }

    static string RepeatSummary(string line, int repeats) => $"(the line \"{line}\" was repeated {repeats} more times)";

    void Emit(string line)
    {
        if (_echoToConsole) Console.Error.WriteLine(line);
        LineWritten?.Invoke(line);
        if (_file == null) return;
        _file.WriteLine(line);
        _file.Flush();
        _fileBytes += _file.Encoding.GetByteCount(line) + _file.Encoding.GetByteCount(_file.NewLine);
        if (_fileBytes > _maxFileBytes) Rotate();
    }

    void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _fileBytes = stream.Length;
            _file = new StreamWriter(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console.Error.WriteLine($"The log file {path} cannot be opened ({e.Message}); logging to the console only.");
        }
    }

    // Keeps the newest lines in the file and one older file beside it, so the log never grows past twice the cap.
    void Rotate()
    {
        _file!.Dispose();
        _file = null;
        var old = _filePath + ".1";
        try
        {
            File.Move(_filePath!, old, overwrite: true);
        }
        catch (IOException) { }
        OpenFile(_filePath!);
    }
}
