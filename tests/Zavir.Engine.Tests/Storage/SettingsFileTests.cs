/*
 * Saves and loads settings in a temporary folder, and checks the values that come back together
 * with what the log says about them. Bad values and unreadable text are written to the file
 * directly, past SettingsFile.Save. The last test needs no settings file: it checks the window
 * size worked out from a screen and a saved size.
 */
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Storage;
using Zavir.Engine.Window;

namespace Zavir.Engine.Tests.Storage;

/// <summary>The player's settings file and the window's opening size.</summary>
public class SettingsFileTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("zavir-settings-").FullName;
    readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string SettingsPath => Path.Combine(_folder, SettingsFile.FileName);

    [Fact]
    public void SavedSettingsComeBackAtTheNextLaunch()
    {
        var settings = new PlayerSettings { Volume = -25.5f, Quality = 1, Fullscreen = true, WindowWidth = 960, WindowHeight = 540 };
        SettingsFile.Save(_folder, settings, _log);

        var loaded = SettingsFile.Load(_folder, _log);

        Assert.Equivalent(settings, loaded);
        // A round trip of values in range must log nothing.
        Assert.Empty(_log.Entries());
    }

    /// <summary>
    /// A bad value costs itself alone: Volume 5 gives way to the default 0, while the Quality 2
    /// beside it is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"Volume\": 5, \"Quality\": 2}", 0f, 2, "\"Volume\" must be -80 to 0, not 5")]
    [InlineData("{\"Volume\": -10, \"Quality\": 9}", -10f, null, "\"Quality\" must be 0 to 5, not 9")]
    [InlineData("{\"Volume\": -10, \"WindowWidth\": 20, \"WindowHeight\": 20}", -10f, null, "the window size 20x20 is below 320x180")]
    public void AValueOutOfRangeFallsBackToItsDefaultAndSaysSo(string text, float volume, int? quality, string message)
    {
        File.WriteAllText(SettingsPath, text);

        var loaded = SettingsFile.Load(_folder, _log);

        Assert.Equal(volume, loaded.Volume);
        Assert.Equal(quality, loaded.Quality);
        Assert.Contains(_log.Entries(), entry => entry.Text.Contains(message));
    }

    [Fact]
    public void AnUnreadableFileIsKeptBesideAndTheDefaultsUsed()
    {
        File.WriteAllText(SettingsPath, "{\n  \"Volume\": -10,\n  \"Quality\": \"high\"\n}");

        var loaded = SettingsFile.Load(_folder, _log);

        Assert.Equivalent(new PlayerSettings(), loaded);
        Assert.True(File.Exists(SettingsPath + ".bad"));
        // The value "high" stands on the third line of the text, hence the 3 after the path.
        Assert.Contains(_log.Entries(), entry => entry.Text.StartsWith(SettingsPath + ":3:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a usable saved size, 90% of the screen bounds the window: 800 gives a width of 720
    /// and 720 * 9 / 16 = 405, while 1920x1080 stops at 1280x720. A saved 1000x700 is taken on
    /// 1024x768 although it exceeds 90%.
    /// </summary>
    [Theory]
    // screen, saved size, opening size
    [InlineData(1920, 1080, 0, 0, 1280, 720)]
    [InlineData(800, 600, 0, 0, 720, 405)]
    [InlineData(1024, 768, 1000, 700, 1000, 700)]
    [InlineData(800, 600, 1280, 720, 720, 405)]
    [InlineData(1280, 1024, 0, 0, 1152, 648)]
    public void TheWindowOpensAtTheSavedSizeWhenItFitsElse16By9InsideTheScreen(int screenWidth, int screenHeight, int savedWidth, int savedHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Initial(screenWidth, screenHeight, savedWidth, savedHeight));
    }
}
