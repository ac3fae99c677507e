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
/// [--frame-time F] [--record FILE]</c>. Without <c>--seconds</c> it runs until the window closes or the game quits. A recorded
/// run steps a fixed frame time (1/60 s unless given), so that its replay is exact.
/// </summary>
internal static class WindowCommand
{
    const string FirstScene = "Splash";

    public static int Run(CommandLine options)
    {
        if (options.ReportFile != null)
        {
            Console.Error.WriteLine("--report needs --headless; a window run writes its log instead");
            return 2;
        }
        options.Seed = Recordings.SeedFor(options);
        var frameSeconds = options.FrameTime ?? (options.RecordFile != null ? HeadlessGame.DefaultFrameSeconds : null);
        var folders = options.DataDir != null ? UserFolders.Single(options.DataDir) : UserFolders.ForCurrentUser();
        using var log = new DebugLog(Path.Combine(folders.StateFolder, "zavir.log"), echoToConsole: true);
        var content = new List<string> { ContentLibrary.FindBuiltInFolder() };
        content.AddRange(options.ContentDirs);
        using var runtime = new Runtime(new RuntimeOptions
        {
            Content = new ContentLibrary(content),
            Registry = new ComponentRegistry([Zavir.Game.GameComponents.Assembly]),
            Store = GameStores.Open(folders, log),
            Audio = new AudioSystem(log, soundDevice: true),
            Ads = new HouseAds(),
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
            FrameSeconds = frameSeconds,
        });
        // Wrapped once the window has chosen the mouse (or hooked the script's screenshots).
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
        window.Run();
        log.Write($"Bodies at the end: {BodiesHash.Of(runtime)}");
        if (window.Failure == null) return 0;
        Console.Error.WriteLine(window.Failure);
        return 3;
    }
}
