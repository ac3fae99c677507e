using System.Globalization;
using Zavir.Engine.Input;
using Zavir.Engine.Recording;

namespace Zavir.Desktop;

/// <summary>
/// <c>--record FILE</c>: what the player does is written as scripted input. A recorded run always has a seed
/// and a fixed frame time, both written at the top of the file with the command that replays it exactly.
/// </summary>
internal static class Recordings
{
    /// <summary>The seed of the run: the one asked for; for a recording without one, a fresh one that the file keeps.</summary>
    public static int? SeedFor(CommandLine options) => options.Seed ?? (options.RecordFile != null ? Random.Shared.Next() : null);

    /// <summary>Wraps the input source in a recorder; throws <see cref="IOException"/> with a clear message when the file cannot be written.</summary>
    public static InputRecorder Start(IInputSource inner, CommandLine options, string scene, int seed, double frameSeconds)
    {
        var path = options.RecordFile!;
        var frameTime = frameSeconds.ToString("R", CultureInfo.InvariantCulture);
        var seedText = seed.ToString(CultureInfo.InvariantCulture);
        string[] comments =
        [
            $"Recorded from the scene \"{scene}\" at a frame time of {frameTime} s with the seed {seedText}.",
            $"Replay: --scene \"{scene}\" --input {path} --seed {seedText} --frame-time {frameTime} (in the window, or with --headless)",
        ];
        try
        {
            return new InputRecorder(inner, path, comments);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The recording {path} cannot be written ({e.Message})", e);
        }
    }
}
