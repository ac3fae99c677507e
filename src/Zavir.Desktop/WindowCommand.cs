using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Input;
using Zavir.Engine.Scenes;
using Zavir.Engine.Sound;
using Zavir.Engine.Window;

namespace Zavir.Desktop;

/// <summary>
/// Plays the game in a window: <c>[--scene NAME] [--data-dir DIR] [--content DIR]... [--input FILE] [--seconds S] [--screenshot FILE] [--seed N]</c>.
/// Without <c>--seconds</c> it runs until the window closes or the game quits.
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
        var folders = options.DataDir != null ? UserFolders.Single(options.DataDir) : UserFolders.ForCurrentUser();
        using var log = new DebugLog(Path.Combine(folders.StateFolder, "zavir.log"), echoToConsole: true);
        var content = new List<string> { ContentLibrary.FindBuiltInFolder() };
        content.AddRange(options.ContentDirs);
        // Finding the component classes is reflection over a whole assembly: beside the store's opening, not after it.
        var registry = Task.Run(() => new ComponentRegistry([Zavir.Game.GameComponents.Assembly]));
        var store = GameStores.Open(folders, log);
        using var runtime = new Runtime(new RuntimeOptions
        {
            Content = new ContentLibrary(content),
            Registry = registry.Result,
            Store = store,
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
            RasterFolder = Path.Combine(folders.CacheFolder, "pictures"),
        });
        window.Run();
        if (window.Failure == null) return 0;
        Console.Error.WriteLine(window.Failure);
        return 3;
    }
}
