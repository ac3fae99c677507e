using System.Diagnostics;
using System.Reflection;

namespace Zavir.Engine.Tests.Storage;

/// <summary>
/// The Zavir.StoreWriter helper run as a child process: it writes <c>prefix0</c> … with the values
/// 1 … count into a folder's store, reports it, and then waits until it is killed.
/// </summary>
sealed class StoreWriterProcess : IDisposable
{
    static readonly TimeSpan ReportTimeout = TimeSpan.FromSeconds(60);

    readonly Process _process;
    readonly Task<string?> _report;

    StoreWriterProcess(Process process)
    {
        _process = process;
        _report = process.StandardOutput.ReadLineAsync();
    }

    /// <summary>Whether the helper has said anything yet (see <see cref="WaitUntilWritten"/>).</summary>
    public bool HasReported => _report.IsCompleted;

    /// <param name="change">"raise" or "add": raise the key <paramref name="prefix"/> to <paramref name="count"/>, or add it, instead.</param>
    public static StoreWriterProcess Start(string folder, string prefix, int count, string? change = null)
    {
        var helper = typeof(StoreWriterProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreWriterPath").Value!;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { helper, folder, prefix, count.ToString() }) start.ArgumentList.Add(argument);
        if (change != null) start.ArgumentList.Add(change);
        return new StoreWriterProcess(Process.Start(start)!);
    }

    /// <summary>Waits until the helper says that every write call has returned.</summary>
    public void WaitUntilWritten()
    {
        if (!_report.Wait(ReportTimeout))
            throw new TimeoutException("the store writer did not report its writes in time");
        if (_report.Result == "written") return;
        Kill();
        Assert.Fail($"the store writer said \"{_report.Result}\"; its errors: {_process.StandardError.ReadToEnd()}");
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
