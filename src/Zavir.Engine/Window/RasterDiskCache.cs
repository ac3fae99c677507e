using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.IO.Hashing;
using Zavir.Engine.Content;
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Window;

/// <summary>
/// Rasterised pictures kept on disk between runs, so a start draws its first frame without parsing a single
/// SVG file. A file is named by the picture's content hash and its longest side, so an edited picture or
/// another size never meets a stale raster; each is written whole under a temporary name and then renamed,
/// so a crash leaves no half file. When the folder grows past <see cref="MaxBytes"/> the oldest files go.
/// A cache that cannot be read or written costs only speed: the picture is rasterised as if it were absent.
/// The pictures of the first frame are listed in <see cref="FirstFrameList"/>, and read (and their content
/// hashed) beside the window's first steps at the next start, so the first frame finds them in memory.
/// </summary>
internal sealed class RasterDiskCache
{
    const long MaxBytes = 256L * 1024 * 1024;
    const int HeaderBytes = 12;
    public const string FirstFrameList = "first-frame.txt";
    static ReadOnlySpan<byte> Magic => "ZRS1"u8;

    readonly string _folder;
    readonly DebugLog _log;
    readonly Dictionary<Picture, string?> _hashes = new();
    readonly Task<FirstFrame> _firstFrame;
    readonly List<(string Picture, int Side)> _asked = new();
    bool _writeFailed;
    bool _firstFrameDone;

    readonly record struct Raster(string Hash, byte[] Bytes);

    /// <summary>The list the last start left, as it was read, and the rasters it names that were found.</summary>
    sealed record FirstFrame(string? List, Dictionary<(string Picture, int Side), Raster> Rasters);

    public RasterDiskCache(string folder, DebugLog log)
    {
        _folder = folder;
        _log = log;
        // Pruning reads the whole folder: off the path to the first frame.
        Task.Run(Prune);
        _firstFrame = Task.Run(ReadFirstFrame);
    }

    /// <summary>The reading of the last start's first-frame pictures, done once this task is.</summary>
    internal Task FirstFrameRead => _firstFrame;

    /// <summary>
    /// A raster of the picture with that longest side, as <see cref="PictureSource.Rasterise"/> made it; the
    /// pixels are a part of the file as read, not copied out of it (a full-screen picture is megabytes).
    /// </summary>
    public bool TryRead(Picture picture, int longestSide, out int width, out int height, out ArraySegment<byte> pixels)
    {
        Ask(picture, longestSide);
        if (_firstFrame.Result.Rasters.Remove((picture.FullPath, longestSide), out var early))
        {
            _hashes[picture] = early.Hash;
            return Parse(early.Bytes, out width, out height, out pixels);
        }
        var path = PathOf(picture, longestSide);
        var bytes = path == null ? null : ReadOrNull(path, File.ReadAllBytes);
        if (bytes != null) return Parse(bytes, out width, out height, out pixels);
        (width, height, pixels) = (0, 0, []);
        return false;
    }

    // A file of the cache that is missing or cannot be read is only a miss.
    static T? ReadOrNull<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return File.Exists(path) ? read(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static bool Parse(byte[] bytes, out int width, out int height, out ArraySegment<byte> pixels)
    {
        (width, height, pixels) = (0, 0, []);
        if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, 4).SequenceEqual(Magic)) return false;
        width = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        if (width <= 0 || height <= 0 || (long)width * height * 4 != bytes.Length - HeaderBytes) return false;
        pixels = new ArraySegment<byte>(bytes, HeaderBytes, bytes.Length - HeaderBytes);
        return true;
    }

    void Ask(Picture picture, int longestSide)
    {
        if (!_firstFrameDone) _asked.Add((picture.FullPath, longestSide));
    }

    /// <summary>The first frame is drawn: the pictures it asked for are the ones the next start reads early.</summary>
    public void NoticeFirstFrameDrawn()
    {
        if (_firstFrameDone) return;
        _firstFrameDone = true;
        var lastList = _firstFrame.Result.List;
        _firstFrame.Result.Rasters.Clear();
        var list = string.Join('\n', _asked.Select(a => string.Create(CultureInfo.InvariantCulture, $"{a.Side}\t{a.Picture}")));
        if (_writeFailed || lastList == list) return;
        WriteWhole(Path.Combine(_folder, FirstFrameList), file => file.Write(Encoding.UTF8.GetBytes(list)));
    }

    FirstFrame ReadFirstFrame()
    {
        var found = new Dictionary<(string Picture, int Side), Raster>();
        var list = ReadOrNull(Path.Combine(_folder, FirstFrameList), File.ReadAllText);
        foreach (var line in (list ?? "").Split('\n'))
        {
            var tab = line.IndexOf('\t');
            if (tab < 0 || !int.TryParse(line.AsSpan(0, tab), NumberStyles.None, CultureInfo.InvariantCulture, out var side)) continue;
            var picture = line[(tab + 1)..];
            // A list edited by hand into a path that cannot be one is no more than a miss.
            if (!Path.IsPathFullyQualified(picture) || picture.Contains('\0')) continue;
            if (ContentHash(picture) is { } hash && ReadOrNull(RasterPath(hash, side), File.ReadAllBytes) is { } bytes)
                found[(picture, side)] = new Raster(hash, bytes);
        }
        return new FirstFrame(list, found);
    }

    public void Write(Picture picture, int longestSide, int width, int height, byte[] pixels)
    {
        var path = PathOf(picture, longestSide);
        if (path == null || _writeFailed) return;
        WriteWhole(path, file =>
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            Magic.CopyTo(header);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
            file.Write(header);
            file.Write(pixels);
        });
    }

    void WriteWhole(string path, Action<FileStream> write)
    {
        var temporary = $"{path}.{Environment.ProcessId}.part";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(temporary)) write(file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            _log.Write($"Pictures are not kept in {_folder} ({e.Message}); they are drawn afresh at each start.");
            TryDelete(temporary);
        }
    }

    string? PathOf(Picture picture, int longestSide)
    {
        if (!_hashes.TryGetValue(picture, out var hash))
        {
            hash = ContentHash(picture.FullPath);
            _hashes[picture] = hash;
        }
        return hash == null ? null : RasterPath(hash, longestSide);
    }

    string RasterPath(string hash, int longestSide) => Path.Combine(_folder, $"{hash}-{longestSide}.raster");

    // A 128-bit hash that needs no cryptography library: loading one costs the first frame 9 ms, and the
    // folder is the player's own, so there is no one to guard against but chance.
    static string? ContentHash(string file) =>
        ReadOrNull(file, File.ReadAllBytes) is { } content ? Convert.ToHexStringLower(XxHash128.Hash(content)) : null;

    void Prune()
    {
        try
        {
            if (!Directory.Exists(_folder)) return;
            var files = new DirectoryInfo(_folder).GetFiles("*.raster").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
            long kept = 0;
            foreach (var file in files)
            {
                kept += file.Length;
                if (kept > MaxBytes) TryDelete(file.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed is pruned at a later start.
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be deleted now is tried again at the next prune.
        }
    }
}
