using System.Globalization;

namespace Zavir.Game.Progress;

/// <summary>
/// Every key under which the game keeps its progress. The builders are called every frame, so each
/// built key is kept and later calls for the same id return it without allocating.
/// </summary>
public static class SavedKeys
{
    /// <summary>Integer: the highest level id saved by a won level.</summary>
    public const string Level = "level";
    /// <summary>Integer: all the gold ever spent in the shop.</summary>
    public const string SpentMoney = "SpentMoney";
    /// <summary>Integer: all the gold ever received from the timed bonus.</summary>
    public const string BonusG = "BonusG";
    /// <summary>Integer: 1 once the bonus clock has been started.</summary>
    public const string FirstTimeX = "FirstTimeX";
    /// <summary>Text: the moment of the last bonus, in the packed date-time form.</summary>
    public const string LastTime = "LastTime";
    /// <summary>Integer: the coat worn (1 to 4), 0 for the basic one.</summary>
    public const string SavedHainaId = "SavedHainaId";
    /// <summary>Integer: the T-shirt worn (101 to 106), 0 for the basic one.</summary>
    public const string SavedTricouId = "SavedTricouId";
    /// <summary>Integer: the trousers worn (201 to 203), 0 for the basic one.</summary>
    public const string SavedPantalonId = "SavedPantalonId";
    /// <summary>Integer: the shoes worn (401 or 402), 0 for the basic one.</summary>
    public const string SavedPantofId = "SavedPantofId";

    /// <summary>The id of "TutorialC2", the first level of chapter 2.</summary>
    public const int FirstChapter2LevelId = 21;
    public const int LastLevelId = 41;
    const int HighestItemId = 402;

    const string StarsPrefix = "Stars_For_Level_";
    const string Chapter2Suffix = "C2";
    const string ItemOwnedPrefix = "Sitem";

    static readonly string?[] StarKeys = new string?[LastLevelId + 1];
    static readonly string?[] Chapter2StarKeys = new string?[LastLevelId + 1];
    static readonly string?[] ItemKeys = new string?[HighestItemId + 1];

    /// <summary>
    /// Integer: the stars (0 to 3) of the last saved attempt of level <paramref name="levelId"/>;
    /// keys of chapter-2 levels end in "C2".
    /// </summary>
    public static string StarsForLevel(int levelId) => StarsForLevel(levelId, levelId >= FirstChapter2LevelId);

    /// <summary>
    /// The star key as a level-end saver of a chapter writes it: the chapter-2 saver appends "C2" to whatever id
    /// its scene passes, the chapter-1 saver never does.
    /// </summary>
    public static string StarsForLevel(int levelId, bool chapter2)
    {
        var cache = chapter2 ? Chapter2StarKeys : StarKeys;
        return (uint)levelId < cache.Length
            ? cache[levelId] ??= BuildStarsKey(levelId, chapter2)
            : BuildStarsKey(levelId, chapter2);
    }

    /// <summary>Integer: 1 once the clothing item <paramref name="itemId"/> has been bought.</summary>
    public static string ItemOwned(int itemId) =>
        (uint)itemId < ItemKeys.Length
            ? ItemKeys[itemId] ??= BuildItemKey(itemId)
            : BuildItemKey(itemId);

    static string BuildStarsKey(int levelId, bool chapter2)
    {
        var key = StarsPrefix + levelId.ToString(CultureInfo.InvariantCulture);
        return chapter2 ? key + Chapter2Suffix : key;
    }

    static string BuildItemKey(int itemId) => ItemOwnedPrefix + itemId.ToString(CultureInfo.InvariantCulture);
}
