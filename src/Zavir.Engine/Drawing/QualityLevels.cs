namespace Zavir.Engine.Drawing;

/// <summary>
/// The six graphics quality levels, 0 lowest to 5 highest. Each one sets the resolution at which pictures
/// are rasterised, the multisampling of the window, and whether motion effects such as shaking run.
/// </summary>
public sealed class QualityLevels
{
    public static readonly string[] Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    static readonly float[] PictureScales = [0.4f, 0.55f, 0.7f, 0.85f, 1f, 1.25f];
    static readonly int[] SampleCounts = [0, 0, 2, 4, 4, 8];

    public int Count => Names.Length;
    public int Level { get; private set; } = Names.Length - 1;

    /// <summary>Pictures are rasterised at this share of their on-screen pixel size (above 1 supersamples them).</summary>
    public float PictureScale => PictureScales[Level];

    /// <summary>Multisampling of the window's back buffer; 0 is none. Applied only with the costly changes.</summary>
    public int MultiSampleCount => SampleCounts[AppliedLevel];

    /// <summary>Shaking and other motion effects run from level 2 up.</summary>
    public bool MotionEffects => Level >= 2;

    /// <summary>The level whose costly parts (multisampling) the window has applied.</summary>
    public int AppliedLevel { get; private set; } = Names.Length - 1;

    /// <summary>True once the player has chosen a level (in the options, or in an earlier run through the settings).</summary>
    public bool ChosenByPlayer { get; set; }

    /// <summary>Raised after the level changed, with the new level; the renderer re-rasterises pictures.</summary>
    public event Action<int>? Changed;

    /// <summary>Chooses a level by index (clamped to 0..5); the costly parts follow at once or with the next call that asks for them.</summary>
    public void SetLevel(int index, bool applyExpensiveChanges = true)
    {
        var level = Math.Clamp(index, 0, Names.Length - 1);
        var costlyDue = applyExpensiveChanges && AppliedLevel != level;
        if (level == Level && !costlyDue) return;
        Level = level;
        if (applyExpensiveChanges) AppliedLevel = level;
        Changed?.Invoke(level);
    }
}
