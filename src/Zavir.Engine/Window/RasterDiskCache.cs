using System.Buffers.Binary;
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
/// </summary>
internal sealed class RasterDiskCache
{
    const long MaxBytes = 256L * 1024 * 1024;
    const int HeaderBytes = 12;
    static ReadOnlySpan<byte> Magic => "ZRS1"u8;

    readonly string _folder;
    readonly DebugLog _log;
    readonly Dictionary<Picture, string?> _hashes = new();
    bool _writeFailed;

    public RasterDiskCache(string folder, DebugLog log)
    {
        _folder = folder;
        _log = log;
        // Pruning reads the whole folder: off the path to the first frame.
        Task.Run(Prune);
    }

    /// <summary>
    /// A raster of the picture with that longest side, as <see cref="PictureSource.Rasterise"/> made it; the
    /// pixels are a part of the file as read, not copied out of it (a full-screen picture is megabytes).
    /// </summary>
    public bool TryRead(Picture picture, int longestSide, out int width, out int height, out ArraySegment<byte> pixels)
    {
        width = height = 0;
        pixels = [];
        var path = PathOf(picture, longestSide);
        if (path == null || !File.Exists(path)) return false;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, 4).SequenceEqual(Magic)) return false;
            width = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
            height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            if (width <= 0 || height <= 0 || (long)width * height * 4 != bytes.Length - HeaderBytes) return false;
            pixels = new ArraySegment<byte>(bytes, HeaderBytes, bytes.Length - HeaderBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(Picture picture, int longestSide, int width, int height, byte[] pixels)
    {
        var path = PathOf(picture, longestSide);
        if (path == null || _writeFailed) return;
        var temporary = $"{path}.{Environment.ProcessId}.part";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(temporary))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                file.Write(pixels);
            }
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
        return hash == null ? null : Path.Combine(_folder, $"{hash}-{longestSide}.raster");
    }

    static string? ContentHash(string file)
    {
        try
        {
            // A 128-bit hash that needs no cryptography library: loading one costs the first frame 9 ms, and the
            // folder is the player's own, so there is no one to guard against but chance.
            return Convert.ToHexStringLower(XxHash128.Hash(File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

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
