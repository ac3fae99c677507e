namespace Zavir.Engine.Diagnostics;

/// <summary>Where the game keeps a player's saves, logs, screenshots and the cache of drawn pictures.</summary>
public sealed class UserFolders
{
    public string DataFolder { get; }
    public string StateFolder { get; }
    public string PicturesFolder { get; }
    /// <summary>What can be made again at any time; deleting it costs only speed.</summary>
    public string CacheFolder { get; }

    public UserFolders(string dataFolder, string stateFolder, string picturesFolder, string cacheFolder)
    {
        DataFolder = dataFolder;
        StateFolder = stateFolder;
        PicturesFolder = picturesFolder;
        CacheFolder = cacheFolder;
    }

    /// <summary>One folder for everything, as headless runs and tests use it (the cache in its "cache" folder).</summary>
    public static UserFolders Single(string folder) => new(folder, folder, folder, Path.Combine(folder, "cache"));

    /// <summary>The XDG folders of the current user (with the usual fallbacks).</summary>
    public static UserFolders ForCurrentUser()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Xdg(string variable, string fallback)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            return string.IsNullOrEmpty(value) ? Path.Combine(home, fallback) : value;
        }
        return new UserFolders(
            Path.Combine(Xdg("XDG_DATA_HOME", ".local/share"), "zavir"),
            Path.Combine(Xdg("XDG_STATE_HOME", ".local/state"), "zavir"),
            Path.Combine(Xdg("XDG_PICTURES_DIR", "Pictures"), "zavir"),
            Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), "zavir"));
    }
}
