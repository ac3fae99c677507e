using System.Diagnostics;

namespace Zavir.Engine.Diagnostics;

/// <summary>
/// Plain log lines to the console and a size-capped file. Components log some lines in every
/// UI pass for as long as a flag holds, so a line already written within the last
/// <see cref="RepeatWindowSeconds"/> is only counted; the count is written as one summary line
/// when the line next gets through. A start builds the game beside opening the window, so lines may come
/// from more than one thread: each is written whole.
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

    readonly Lock _gate = new();
    readonly Dictionary<string, LineState> _lines = new(StringComparer.Ordinal);
    readonly List<string> _order = new();
    readonly Func<double> _clock;
    readonly bool _echoToConsole;
    readonly TextWriter _console;
    readonly string? _filePath;
    readonly long _maxFileBytes;
    StreamWriter? _file;
    long _fileBytes;

    /// <param name="console">Where lines are echoed and problems with the file are said; the standard error stream by default.</param>
    public DebugLog(string? filePath = null, bool echoToConsole = false, long maxFileBytes = 4 * 1024 * 1024, Func<double>? clock = null, TextWriter? console = null)
    {
        _filePath = filePath;
        _echoToConsole = echoToConsole;
        _console = console ?? Console.Error;
        _maxFileBytes = maxFileBytes;
        var stopwatch = Stopwatch.StartNew();
        _clock = clock ?? (() => stopwatch.Elapsed.TotalSeconds);
        if (filePath != null) OpenFile(filePath);
    }

    /// <summary>Raised for every line that is written out (not for the counted repeats).</summary>
    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (_gate) WriteLocked(line);
    }

    void WriteLocked(string line)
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
        lock (_gate) return EntriesLocked();
    }

    List<LogEntry> EntriesLocked()
    {
        var entries = new List<LogEntry>(_order.Count);
        foreach (var line in _order) entries.Add(new LogEntry(line, _lines[line].Total));
        return entries;
    }

    public int CountOf(string line)
    {
        lock (_gate) return _lines.TryGetValue(line, out var state) ? state.Total : 0;
    }

    public void Flush()
    {
        lock (_gate) WriteToFile(file => file.Flush());
    }

    /// <summary>Writes the counts of repeats that no later line summed up, then closes the file.</summary>
    public void Dispose()
    {
        lock (_gate) DisposeLocked();
    }

    void DisposeLocked()
    {
        foreach (var line in _order)
        {
            var state = _lines[line];
            if (state.Suppressed == 0) continue;
            Emit(RepeatSummary(line, state.Suppressed));
            state.Suppressed = 0;
        }
        CloseFile();
    }

    static string RepeatSummary(string line, int repeats) => $"(the line \"{line}\" was repeated {repeats} more times)";

    void Emit(string line)
    {
        if (_echoToConsole) ToConsole(line);
        LineWritten?.Invoke(line);
        WriteToFile(file =>
        {
            file.WriteLine(line);
            file.Flush();
            _fileBytes += file.Encoding.GetByteCount(line) + file.Encoding.GetByteCount(file.NewLine);
        });
        if (_fileBytes > _maxFileBytes) Rotate();
    }

    // The log is what reports failures, so it never throws one: a file that takes no more lines (a full
    // disk) is closed and said once on the console, and the game goes on logging to the console.
    void WriteToFile(Action<StreamWriter> write)
    {
        if (_file == null) return;
        try
        {
            write(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            ToConsole($"The log file {_filePath} cannot be written any more ({e.Message}); logging to the console only.");
        }
    }

    void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Dispose flushes what is buffered, and the disk that refused it refuses it again.
        }
    }

    void ToConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console leaves the file and the counts.
        }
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
            ToConsole($"The log file {path} cannot be opened ({e.Message}); logging to the console only.");
        }
    }

    // Keeps the newest lines in the file and one older file beside it, so the log never grows past twice the cap.
    void Rotate()
    {
        CloseFile();
        var old = _filePath + ".1";
        try
        {
            File.Move(_filePath!, old, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The newest lines still go on in a fresh file; only the older ones are not kept beside it.
        }
        OpenFile(_filePath!);
    }
}
