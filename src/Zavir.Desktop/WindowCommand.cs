namespace Zavir.Desktop;

/// <summary>Plays the game in a window.</summary>
internal static class WindowCommand
{
    public static int Run(CommandLine options)
    {
        Console.Error.WriteLine("The window is not available in this build; use --headless.");
        return 2;
    }
}
