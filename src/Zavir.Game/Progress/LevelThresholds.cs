namespace Zavir.Game.Progress;

/// <summary>
/// The saved "level" that opens each button of the chapter lists; a lock over a button goes away from
/// the same value, so the buttons and the locks always agree.
/// </summary>
public static class LevelThresholds
{
    /// <summary>The chapter-2 list and its tutorial open once "Level20" has been won.</summary>
    public const int Chapter2 = 20;

    /// <summary>"Level1" opens together with "Level2", not straight after the Tutorial.</summary>
    public static int Chapter1Level(int number) => number <= 1 ? 1 : number - 1;

    public static int Chapter2Level(int number) => Chapter2 + number;
}
