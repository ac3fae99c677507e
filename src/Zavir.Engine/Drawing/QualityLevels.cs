namespace Zavir.Engine.Drawing;

/// <summary>The six graphics quality levels, 0 lowest to 5 highest.</summary>
public sealed class QualityLevels
{
    public static readonly string[] Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    public int Count => Names.Length;
    public int Level { get; private set; } = Names.Length - 1;

    /// <summary>Raised after the level changed, with the new level; the renderer re-rasterises pictures.</summary>
    public event Action<int>? Changed;

    public void SetLevel(int index, bool applyExpensiveChanges = true)
    {
        var level = Math.Clamp(index, 0, Names.Length - 1);
        if (level == Level) return;
        Level = level;
        Changed?.Invoke(level);
    }
}
