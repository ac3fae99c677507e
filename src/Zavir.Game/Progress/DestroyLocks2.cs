/*
 * Clears the open locks in one pass at creation, by handing the saved level and the twenty lock
 * fields to LockRemoval with the chapter-2 thresholds.
 */
using Zavir.Engine.Core;

namespace Zavir.Game.Progress;

/// <summary>Removes, when the chapter-2 list is created, the lock images over the buttons that are open.</summary>
public sealed class DestroyLocks2 : Component, IOnCreate
{
    public SceneObject? Lock1;
    public SceneObject? Lock2;
    public SceneObject? Lock3;
    public SceneObject? Lock4;
    public SceneObject? Lock5;
    public SceneObject? Lock6;
    public SceneObject? Lock7;
    public SceneObject? Lock8;
    public SceneObject? Lock9;
    public SceneObject? Lock10;
    public SceneObject? Lock11;
    public SceneObject? Lock12;
    public SceneObject? Lock13;
    public SceneObject? Lock14;
    public SceneObject? Lock15;
    public SceneObject? Lock16;
    public SceneObject? Lock17;
    public SceneObject? Lock18;
    public SceneObject? Lock19;
    public SceneObject? Lock20;
    public int currentLevel;

    public void OnCreate()
    {
        currentLevel = 0;
        currentLevel = Runtime.Store.GetInt(SavedKeys.Level);
        // A lock's place in the list decides its threshold, 20 plus its number, so the order must
        // stay Lock1 to Lock20. A saved 23 removes Lock1 to Lock3 (21, 22, 23) and stops at Lock4,
        // which needs 24; a saved 20 removes none.
        LockRemoval.RemoveOpenLocks(this, currentLevel,
            [Lock1, Lock2, Lock3, Lock4, Lock5, Lock6, Lock7, Lock8, Lock9, Lock10, Lock11, Lock12, Lock13, Lock14, Lock15, Lock16, Lock17, Lock18, Lock19, Lock20],
            LevelThresholds.Chapter2Level);
    }
}
