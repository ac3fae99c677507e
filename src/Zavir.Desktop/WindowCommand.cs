using Microsoft.Xna.Framework.Graphics;
using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Headless;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;
using Zavir.Engine.Sound;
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
        var content = new List<string> { ContentLibrary.FindBuiltInFolder() };
        content.AddRange(options.ContentDirs);
        // Finding the component classes is reflection over a whole assembly: beside the store's opening, not after it.
        var registry = Task.Run(() => new ComponentRegistry([Zavir.Game.GameComponents.Assembly]));
        var store = GameStores.Open(folders, log);
        var ads = new HouseAds();
        using var runtime = new Runtime(new RuntimeOptions
        {
            Content = new ContentLibrary(content),
            Registry = registry.Result,
            Store = store,
            Audio = new AudioSystem(log, soundDevice: true),
            Ads = ads,
            Log = log,
            Seed = options.Seed,
        });
        try
        {
            if (options.InputFile != null) runtime.InputSource = ScriptedInput.Load(options.InputFile);
            runtime.Scenes.LoadFirst(options.Scene ?? FirstScene);
        }
        catch (Exception e) when (e is SceneFileException or ArgumentException or IOException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        using var window = new GameWindow(runtime, new WindowRun
        {
            Seconds = options.Seconds,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotFolder = folders.PicturesFolder,
            RasterFolder = Path.Combine(folders.CacheFolder, "pictures"),
            FrameSeconds = frameSeconds,
        });
        // Wrapped once the window has chosen its own input (or hooked the script's screenshots).
        if (options.RecordFile != null)
        {
            try
            {
                runtime.InputSource = Recordings.Start(runtime.InputSource!, options, runtime.Scenes.ActiveName, options.Seed!.Value, frameSeconds!.Value);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
        try
        {
            window.Run();
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            log.Write(NoOpenGl(e));
            return 3;
        }
        log.Write($"Bodies at the end: {BodiesHash.Of(runtime)}");
        // The window logged its failure, and the log echoes every line to the console.
        if (window.Failure != null) return 3;
        return options.ReportFile != null ? WriteReport(runtime, window.FramesRun, options.ReportFile, ads) : 0;
    }

    static int WriteReport(Runtime runtime, long framesRun, string path, HouseAds ads)
    {
        try
        {
            RunReport.Write(runtime, framesRun, path, ads.ReportEntries());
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
