using System.Globalization;

namespace Zavir.Engine.Storage;

/// <summary>
/// Moves a damaged store file out of the way, together with its SQLite companion files, under a
/// new name that no existing file has, so the player keeps it and a fresh file can take its place.
/// </summary>
static class DamagedFileKeeper
{
    // The write-ahead log must go with its file: left behind, SQLite would replay it into the fresh file.
    static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Returns the path the file was moved to. Throws <see cref="IOException"/> when it cannot be moved.</summary>
    public static string MoveAside(string path, DateTime localNow)
    {
        var keptPath = FreeName(path, localNow);
        DropEmptyLog(path);
        File.Move(path, keptPath, overwrite: false);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, keptPath + suffix, overwrite: false);
        }
        return keptPath;
    }

    // Opening the file for its check makes an empty log and its index; they hold nothing worth keeping.
    static void DropEmptyLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        if (!log.Exists || log.Length > 0) return;
        log.Delete();
        File.Delete(path + "-shm");
    }

    static string FreeName(string path, DateTime localNow)
    {
        var stem = $"{path}.damaged-{localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var copy = 2; IsTaken(candidate); copy++) candidate = $"{stem}-{copy}";
        return candidate;
    }

    static bool IsTaken(string candidate) =>
        File.Exists(candidate) || CompanionSuffixes.Any(suffix => File.Exists(candidate + suffix));
}
