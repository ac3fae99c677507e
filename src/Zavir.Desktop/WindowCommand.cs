using Microsoft.Xna.Framework.Graphics;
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
        });
        try
        {
            window.Run();
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            log.Write(NoOpenGl(e));
            return 3;
        }
        // The window logged its failure, and the log echoes every line to the console.
        return window.Failure == null ? 0 : 3;
    }

    static string NoOpenGl(Exception e) =>
        $"Zavir needs OpenGL 3, and this display offers none ({e.Message}). Install a driver: on Debian the Mesa packages " +
        "libgl1-mesa-dri and libglx-mesa0 (which also draw in software); an X server of its own, such as Xvfb, needs its GLX extension.";
}
