using System.Globalization;
using Zavir.Engine.Ads;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Headless;
using Zavir.Engine.Scenes;
using Zavir.Engine.Storage;

namespace Zavir.Desktop;

/// <summary>
/// <c>--headless --scene NAME [--data-dir DIR] [--content DIR]... [--input FILE] [--seconds S] [--frame-time F] [--seed N] [--report FILE]</c>
/// </summary>
internal static class HeadlessCommand
{
    const double DefaultSeconds = 10;

    public static int Run(CommandLine options)
    {
        if (options.Scene == null) return Fail("--headless needs --scene NAME");
        var folders = options.DataDir != null ? UserFolders.Single(options.DataDir) : UserFolders.ForCurrentUser();
        using var log = new DebugLog(Path.Combine(folders.StateFolder, "zavir.log"), echoToConsole: true);
        var ads = new HouseAds(HouseAdSettings.Headless());
        using var game = HeadlessGame.Create(
            [Zavir.Game.GameComponents.Assembly],
            options.ContentDirs,
            store: GameStores.Open(folders, log),
            ads: ads,
            log: log,
            seed: options.Seed,
            frameSeconds: options.FrameTime);
        try
        {
            if (options.InputFile != null) game.Runtime.InputSource = Zavir.Engine.Input.ScriptedInput.Load(options.InputFile);
            game.LoadScene(options.Scene);
        }
        catch (Exception e) when (e is SceneFileException or ArgumentException or IOException or FormatException)
        {
            return Fail(e.Message);
        }
        game.RunSeconds(options.Seconds ?? DefaultSeconds);
        if (options.ReportFile != null) RunReport.Write(game, options.ReportFile, ads.ReportEntries());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Ran {game.FramesRun} frames, {game.Runtime.Time.Now:0.###} game seconds; active scene \"{game.Runtime.Scenes.ActiveName}\"."));
        return 0;
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
