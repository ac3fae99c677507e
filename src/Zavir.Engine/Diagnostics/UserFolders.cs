namespace Zavir.Engine.Diagnostics;

/// <summary>Where the game keeps a player's saves, logs and screenshots.</summary>
public sealed class UserFolders
{
    public string DataFolder { get; }
    public string StateFolder { get; }
    public string PicturesFolder { get; }

    public UserFolders(string dataFolder, string stateFolder, string picturesFolder)
    {
        DataFolder = dataFolder;
        StateFolder = stateFolder;
        PicturesFolder = picturesFolder;
    }

    /// <summary>One folder for everything, as headless runs and tests use it.</summary>
    public static UserFolders Single(string folder) => new(folder, folder, folder);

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
            Path.Combine(Xdg("XDG_PICTURES_DIR", "Pictures"), "zavir"));
    }
}
