namespace Zavir.Engine.Storage;

/// <summary>What a player sets for this machine, remembered across launches apart from the progress; equal when every value is.</summary>
public sealed record PlayerSettings
{
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 180;

    /// <summary>The main mixer's volume in decibels, −80 (silent) to 0 (full).</summary>
    public float Volume { get; set; }

    /// <summary>The quality level, 0 to 5; null until the player chooses one.</summary>
    public int? Quality { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>The window's size when not full screen; 0 until the player sizes it, so it opens to fit the screen.</summary>
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }
}
