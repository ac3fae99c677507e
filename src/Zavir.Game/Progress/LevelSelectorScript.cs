/*
 * Turns each button of the chapter lists into a scene load, gated by the saved level. OnCreate
 * reads that level once; the level buttons then pass a scene name and number through Chapter1 or
 * Chapter2, which look up the threshold, to LoadFrom, which compares and loads. The main menu, the
 * first tutorial and the chapter-1 list skip the gate.
 */
using Zavir.Engine.Core;

namespace Zavir.Game.Progress;

/// <summary>The buttons of the selection screens: each loads its scene, unless its level is still closed.</summary>
public sealed class LevelSelectorScript : Component, IOnCreate
{
    /// <summary>
    /// The 19 lasts only until OnCreate replaces it with the saved value.
    /// </summary>
    public int currentLevel = 19;

    /// <summary>
    /// Progress saved after this point does not open a button until the component is created again.
    /// </summary>
    public void OnCreate() => currentLevel = Runtime.Store.GetInt(SavedKeys.Level);

    public void SelectBack() => Runtime.Scenes.Load("Main menu");
    public void SelectTutorial() => Runtime.Scenes.Load("Tutorial");
    /// <summary>
    /// Level1 and Level2 share threshold 1, so a saved 0 keeps both closed.
    /// </summary>
    public void SelectLevel1() => Chapter1("Level1", 1);
    public void SelectLevel2() => Chapter1("Level2", 2);
    public void SelectLevel3() => Chapter1("Level3", 3);
    public void SelectLevel4() => Chapter1("Level4", 4);
    public void SelectLevel5() => Chapter1("Level5", 5);
    public void SelectLevel6() => Chapter1("Level6", 6);
    public void SelectLevel7() => Chapter1("Level7", 7);
    public void SelectLevel8() => Chapter1("Level8", 8);
    public void SelectLevel9() => Chapter1("Level9", 9);
    public void SelectLevel10() => Chapter1("Level10", 10);
    public void SelectLevel11() => Chapter1("Level11", 11);
    public void SelectLevel12() => Chapter1("Level12", 12);
    public void SelectLevel13() => Chapter1("Level13", 13);
    public void SelectLevel14() => Chapter1("Level14", 14);
    public void SelectLevel15() => Chapter1("Level15", 15);
    public void SelectLevel16() => Chapter1("Level16", 16);
    public void SelectLevel17() => Chapter1("Level17", 17);
    public void SelectLevel18() => Chapter1("Level18", 18);
    public void SelectLevel19() => Chapter1("Level19", 19);
    public void SelectLevel20() => Chapter1("Level20", 20);
    public void SelectLevelCAPITOL1() => Runtime.Scenes.Load("LevelSelector1");
    /// <summary>
    /// The chapter-2 list and its tutorial open at 20, one step before Level1C2, which needs 21.
    /// </summary>
    public void SelectLevelCAPITOL2() => LoadFrom("LevelSelector2", LevelThresholds.Chapter2);
    public void SelectLevelTutorial2() => LoadFrom("TutorialC2", LevelThresholds.Chapter2);
    public void SelectLevel1C2() => Chapter2("Level1C2", 1);
    public void SelectLevel2C2() => Chapter2("Level2C2", 2);
    public void SelectLevel3C2() => Chapter2("Level3C2", 3);
    public void SelectLevel4C2() => Chapter2("Level4C2", 4);
    public void SelectLevel5C2() => Chapter2("Level5C2", 5);
    public void SelectLevel6C2() => Chapter2("Level6C2", 6);
    public void SelectLevel7C2() => Chapter2("Level7C2", 7);
    public void SelectLevel8C2() => Chapter2("Level8C2", 8);
    public void SelectLevel9C2() => Chapter2("Level9C2", 9);
    public void SelectLevel10C2() => Chapter2("Level10C2", 10);
    public void SelectLevel11C2() => Chapter2("Level11C2", 11);
    public void SelectLevel12C2() => Chapter2("Level12C2", 12);
    public void SelectLevel13C2() => Chapter2("Level13C2", 13);
    public void SelectLevel14C2() => Chapter2("Level14C2", 14);
    public void SelectLevel15C2() => Chapter2("Level15C2", 15);
    public void SelectLevel16C2() => Chapter2("Level16C2", 16);
    public void SelectLevel17C2() => Chapter2("Level17C2", 17);
    public void SelectLevel18C2() => Chapter2("Level18C2", 18);
    public void SelectLevel19C2() => Chapter2("Level19C2", 19);
    public void SelectLevel20C2() => Chapter2("Level20C2", 20);

    /// <summary>
    /// From number 2 up the threshold is one less than the number: Level20 needs a saved 19.
    /// </summary>
    void Chapter1(string scene, int number) => LoadFrom(scene, LevelThresholds.Chapter1Level(number));

    /// <summary>
    /// The threshold is 20 plus the number, so Level20C2 needs a saved 40.
    /// </summary>
    void Chapter2(string scene, int number) => LoadFrom(scene, LevelThresholds.Chapter2Level(number));

    /// <summary>
    /// Reaching the threshold exactly is enough; below it the click does nothing and gives no
    /// message.
    /// </summary>
    void LoadFrom(string scene, int threshold)
    {
        if (currentLevel < threshold) return;
        Runtime.Scenes.Load(scene);
    }
}
