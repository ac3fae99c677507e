using System.Globalization;
using Zavir.Engine.Ads;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;
using Zavir.Engine.Storage;

namespace Zavir.Desktop;

/// <summary>
/// <c>--headless --scene NAME [--data-dir DIR] [--content DIR]... [--input FILE [--record FILE]] [--seconds S] [--frame-time F] [--seed N] [--report FILE]</c>
/// </summary>
internal static class HeadlessCommand
{
    const double DefaultSeconds = 10;

    /// <summary>Runs the scene and returns the exit code; every problem with the arguments goes to <paramref name="errors"/> (the console by default).</summary>
    public static int Run(CommandLine options, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        if (options.Scene == null) return Fail(errors, "--headless needs --scene NAME");
        if (options.ScreenshotFile != null) return Fail(errors, "--screenshot needs a window; a headless run draws nothing");
        if (options.RecordFile != null && options.InputFile == null) return Fail(errors, "--record in a headless run needs --input: nothing else plays it");
        options.Seed = Recordings.SeedFor(options);
        // A short run is mostly its start: the component classes and the input script are read beside the store's opening.
        var registry = Task.Run(() => new ComponentRegistry([Zavir.Game.GameComponents.Assembly]));
        var script = options.InputFile == null ? null : Task.Run(() => ScriptedInput.Load(options.InputFile));
        var folders = options.DataDir != null ? UserFolders.Single(options.DataDir) : UserFolders.ForCurrentUser();
        using var log = new DebugLog(Path.Combine(folders.StateFolder, "zavir.log"), echoToConsole: true);
        var ads = new HouseAds(HouseAdSettings.Headless());
        var store = GameStores.Open(folders, log);
        HeadlessGame game;
        try
        {
            game = HeadlessGame.Create(
                [Zavir.Game.GameComponents.Assembly],
                options.ContentDirs,
                store: store,
                ads: ads,
                log: log,
                seed: options.Seed,
                frameSeconds: options.FrameTime ?? HeadlessGame.DefaultFrameSeconds,
                registry: registry.Result);
        }
        catch (DirectoryNotFoundException e)
        {
            store.Dispose();
            return Fail(errors, e.Message);
        }
        using (game) return Play(game, options, script, ads, errors);
    }

    static int Play(HeadlessGame game, CommandLine options, Task<ScriptedInput>? script, HouseAds ads, TextWriter errors)
    {
        try
        {
            // A fault of the script comes out of the task as it would have come from the call itself.
            if (script != null) game.Runtime.InputSource = script.GetAwaiter().GetResult();
            if (options.RecordFile != null)
                game.Runtime.InputSource = Recordings.Start(game.Runtime.InputSource!, options, options.Scene!, options.Seed!.Value, game.FrameSeconds);
            game.LoadScene(options.Scene!);
        }
        catch (Exception e) when (e is SceneFileException or ArgumentException or IOException or FormatException)
        {
            return Fail(errors, e.Message);
        }
        game.RunSeconds(options.Seconds ?? DefaultSeconds);
        game.Runtime.Log.Write($"Bodies at the end: {BodiesHash.Of(game.Runtime)}");
        if (options.ReportFile != null)
        {
            try
            {
                RunReport.Write(game.Runtime, game.FramesRun, options.ReportFile, ads.ReportEntries(), game.Timings);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail(errors, $"The report {options.ReportFile} cannot be written ({e.Message})");
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Ran {game.FramesRun} frames, {game.Runtime.Time.Now:0.###} game seconds; active scene \"{game.Runtime.Scenes.ActiveName}\"."));
        return 0;
    }

    static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine(message);
        return 2;
    }
}
