/*
 * Takes write access away from the given paths when constructed and gives it back on Dispose, so a
 * using block marks the span in which writes fail. The constructor records each path's mode in a
 * list, which Dispose walks to restore it; a privileged process also runs chattr on each path.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Zavir.Engine.Tests.Storage;

/// <summary>
/// Makes files or folders unwritable until disposed: without write permission for an ordinary user, and
/// immutable for root, whom permissions do not stop.
/// </summary>
[UnsupportedOSPlatform("windows")]
sealed class ReadOnlyPath : IDisposable
{
    const UnixFileMode AnyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    readonly List<(string Path, UnixFileMode Mode)> _paths = new();

    public ReadOnlyPath(params IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            _paths.Add((path, File.GetUnixFileMode(path)));
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~AnyWrite);
            if (Environment.IsPrivilegedProcess) Attributes("+i", path);
        }
    }

    public void Dispose()
    {
        foreach (var (path, mode) in _paths)
        {
            // The immutable flag must go first, because a change of mode on an immutable file is
            // refused even for root.
            if (Environment.IsPrivilegedProcess) Attributes("-i", path);
            File.SetUnixFileMode(path, mode);
        }
    }

    static void Attributes(string change, string path)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new InvalidOperationException($"chattr {change} {path}: {chattr.StandardError.ReadToEnd()}");
    }
}
