using Zavir.Engine.Core;
using Zavir.Game.Level;

namespace Zavir.Desktop.LevelCheck;

/// <summary>Reads a running level's clock on "Map", whichever chapter's it is.</summary>
internal sealed class LevelClock
{
    public const string ClockObject = "Map";

    readonly TimerStart? _chapter1;
    readonly TimerStart2? _chapter2;

    LevelClock(TimerStart? chapter1, TimerStart2? chapter2)
    {
        _chapter1 = chapter1;
        _chapter2 = chapter2;
    }

    /// <summary>The level clock of the loaded scene, or null when the scene is not a level.</summary>
    public static LevelClock? Find(Runtime runtime)
    {
        if (runtime.Objects.TryFind(ClockObject) is not { } map) return null;
        var chapter1 = map.TryGet<TimerStart>();
        var chapter2 = map.TryGet<TimerStart2>();
        return chapter1 == null && chapter2 == null ? null : new LevelClock(chapter1, chapter2);
    }

    public bool Won => _chapter1?.Won ?? _chapter2!.Won;
    public bool Lost => _chapter1?.Lost ?? _chapter2!.Lost;
    public bool Decided => Won || Lost;
    public int Stars => _chapter1?.Stars ?? _chapter2!.Stars;

    /// <summary>The second of the level clock after which the outcome is settled.</summary>
    public int Deadline => _chapter1?.CheckDeathTime ?? _chapter2!.CheckDeathTime;
}
