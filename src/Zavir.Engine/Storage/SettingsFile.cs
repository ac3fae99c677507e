/*
 * Loads and saves the player's settings as JSON, turning file errors into log lines and default
 * values so that a bad file does not stop a start. Load parses the file, then passes the result
 * through Checked, which repairs each bad value on its own and keeps the rest. Text that does not
 * parse goes to KeepAside instead. Save does no range check, so out-of-range values are caught at
 * the next Load.
 */
using System.Globalization;
using System.Text.Json;
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Storage;

/// <summary>
/// <c>settings.json</c> in the config folder. A value out of range is replaced by its default and said in
/// the log; a file that cannot be read as settings is kept beside as <c>settings.json.bad</c>, said in the
/// log with its line and column, and the defaults are used.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";


    public static PlayerSettings Load(string folder, DebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new PlayerSettings();
        try
        {
            // A file holding just the JSON word null parses to null; throwing here sends it down
            // the same path as malformed text.
            var settings = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.PlayerSettings) ?? throw new JsonException("the file holds no settings");
            return Checked(settings, path, log);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? string.Create(CultureInfo.InvariantCulture, $"{path}:{line + 1}:{(e.BytePositionInLine ?? 0) + 1}") : path;
            KeepAside(path, log, $"{where}: {FirstSentence(e.Message)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The settings {path} cannot be read ({e.Message}); the defaults are used.");
        }
        return new PlayerSettings();
    }

    public static void Save(string folder, PlayerSettings settings, DebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Written beside the target and then moved over it, so a write that fails midway
            // leaves the previous settings whole.
            var temporary = path + ".new";
            File.WriteAllText(temporary, JsonSerializer.Serialize(settings, SettingsJson.Default.PlayerSettings));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The settings cannot be saved to {path} ({e.Message}).");
        }
    }

    static PlayerSettings Checked(PlayerSettings settings, string path, DebugLog log)
    {
        var defaults = new PlayerSettings();
        // The negated range also catches NaN, which a pair of "below or above" comparisons would
        // let through.
        if (!(settings.Volume is >= -80f and <= 0f))
        {
            log.Write(string.Create(CultureInfo.InvariantCulture, $"{path}: \"Volume\" must be -80 to 0, not {settings.Volume}; 0 is used."));
            settings.Volume = defaults.Volume;
        }
        if (settings.Quality is < 0 or > 5)
        {
            log.Write(string.Create(CultureInfo.InvariantCulture, $"{path}: \"Quality\" must be 0 to 5, not {settings.Quality}; the highest is used."));
            settings.Quality = defaults.Quality;
        }
        // 0x0 means not yet sized and passes. One bad side resets both: 1280x100 becomes 0x0.
        if ((settings.WindowWidth, settings.WindowHeight) != (0, 0)
            && (settings.WindowWidth < PlayerSettings.MinWindowWidth || settings.WindowHeight < PlayerSettings.MinWindowHeight))
        {
            log.Write(string.Create(CultureInfo.InvariantCulture, $"{path}: the window size {settings.WindowWidth}x{settings.WindowHeight} is below {PlayerSettings.MinWindowWidth}x{PlayerSettings.MinWindowHeight}; the window opens to fit the screen."));
            settings.WindowWidth = settings.WindowHeight = 0;
        }
        return settings;
    }

    static void KeepAside(string path, DebugLog log, string problem)
    {
        try
        {
            // Replaces an earlier .bad file, so only the latest is kept.
            File.Move(path, path + ".bad", overwrite: true);
            log.Write($"{problem} The file is kept as {FileName}.bad; the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{problem} The defaults are used.");
        }
    }

    static string FirstSentence(string message)
    {
        // "Bad value. Path: $" gives "Bad value."; a message without ". " is kept whole, ending in
        // one full stop.
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') + "." : message[..(end + 1)];
    }
}
