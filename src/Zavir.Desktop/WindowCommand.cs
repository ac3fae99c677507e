using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;
using Zavir.Engine.Sound;
using Zavir.Engine.Storage;
using Zavir.Engine.Window;

namespace Zavir.Desktop;

/// <summary>
/// Plays the game in a window: <c>[--scene NAME] [--data-dir DIR] [--content DIR]... [--input FILE] [--seconds S] [--screenshot FILE] [--seed N]
/// [--report FILE] [--frame-time F] [--record FILE]</c>. Without <c>--seconds</c> it runs until the window closes or the game quits.
/// A recorded run steps a fixed frame time (1/60 s unless given), so that its replay is exact.
/// </summary>
internal static class WindowCommand
{
    const string FirstScene = "Splash";

    public static int Run(CommandLine options)
    {
        options.Seed = Recordings.SeedFor(options);
        var frameSeconds = options.FrameTime ?? (options.RecordFile != null ? HeadlessGame.DefaultFrameSeconds : null);
        var folders = options.DataDir != null ? UserFolders.Single(options.DataDir) : UserFolders.ForCurrentUser();
        using var log = new DebugLog(Path.Combine(folders.StateFolder, "zavir.log"), echoToConsole: true);
        PlayerSettings? asRead = null;
        var settings = Task.Run(() =>
        {
            var read = SettingsFile.Load(folders.ConfigFolder, log);
            asRead = read with { };
            return read;
        });
        ScriptedInput? script;
        try
        {
            script = options.InputFile != null ? ScriptedInput.Load(options.InputFile) : null;
        }
        catch (Exception e) when (e is SceneFileException or ArgumentException or IOException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var playerInput = script == null ? new InputEventQueue() : null;
        var ads = new HouseAds();
        var starting = Task.Run(() => StartGame(options, folders, log, settings, (IInputSource?)script ?? playerInput!, ads, frameSeconds));
        long framesRun;
        string? failure;
        FrameTimings timings;
        using (var window = new GameWindow(starting, new WindowRun
        {
            Seconds = options.Seconds,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotFolder = folders.PicturesFolder,
            RasterFolder = Path.Combine(folders.CacheFolder, "pictures"),
            Settings = settings,
            FrameSeconds = frameSeconds,
            PlayerInput = playerInput,
            Script = script,
        }))
        {
            try
            {
                window.Run();
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                log.Write(NoOpenGl(e));
                Task.WaitAny(starting);
                if (starting.IsCompletedSuccessfully) starting.Result.Dispose();
                return 3;
            }
            framesRun = window.FramesRun;
            timings = window.Timings;
            failure = window.Failure;
        }
        Runtime runtime;
        try
        {
            runtime = starting.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is SceneFileException or ArgumentException or IOException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        using (runtime)
        {
            log.Write($"Bodies at the end: {BodiesHash.Of(runtime)}");
            PlayerSettingsApplied.FromRuntime(settings.Result, runtime);
            // Written only when something changed: serialising them is most of a quick run's close.
            if (settings.Result != asRead) SettingsFile.Save(folders.ConfigFolder, settings.Result, log);
            // The window logged its failure, and the log echoes every line to the console.
            if (failure != null) return 3;
            return options.ReportFile != null ? WriteReport(runtime, framesRun, timings, options.ReportFile, ads) : 0;
        }
    }

    /// <summary>
    /// The game up to its first scene, built while the window and its device open; the store is closed again
    /// when the first scene cannot be loaded or the recording cannot be written.
    /// </summary>
    static Runtime StartGame(CommandLine options, UserFolders folders, DebugLog log, Task<PlayerSettings> settings, IInputSource input, HouseAds ads, double? frameSeconds)
    {
        // Finding the component classes is reflection over a whole assembly: beside the store's opening, not after it.
        var registry = Task.Run(() => new ComponentRegistry([Zavir.Game.GameComponents.Assembly]));
        var content = new List<string> { ContentLibrary.FindBuiltInFolder() };
        content.AddRange(options.ContentDirs);
        var store = GameStores.Open(folders, log);
        ads.FullScreenAllowed = () => Zavir.Game.Progress.WonLevels.Any(store);
        var runtime = new Runtime(new RuntimeOptions
        {
            Content = new ContentLibrary(content),
            Registry = registry.Result,
            Store = store,
            Audio = new AudioSystem(log, soundDevice: true),
            Ads = ads,
            Log = log,
            Seed = options.Seed,
            InputSource = input,
        });
        try
        {
            PlayerSettingsApplied.ToRuntime(settings.Result, runtime);
            runtime.Scenes.LoadFirst(options.Scene ?? FirstScene);
            if (options.RecordFile != null)
                runtime.InputSource = Recordings.Start(input, options, runtime.Scenes.ActiveName, options.Seed!.Value, frameSeconds!.Value);
            return runtime;
        }
        catch
        {
            runtime.Dispose();
            throw;
        }
    }

    static int WriteReport(Runtime runtime, long framesRun, FrameTimings timings, string path, HouseAds ads)
    {
        try
        {
            RunReport.Write(runtime, framesRun, path, ads.ReportEntries(), timings);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The report {path} cannot be written ({e.Message})");
            return 2;
        }
    }

    static string NoOpenGl(Exception e) =>
        $"Zavir needs OpenGL 3, and this display offers none ({e.Message}). Install a driver: on Debian the Mesa packages " +
        "libgl1-mesa-dri and libglx-mesa0 (which also draw in software); an X server of its own, such as Xvfb, needs its GLX extension.";
}
