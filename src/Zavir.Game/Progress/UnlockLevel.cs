using Zavir.Engine.Core;

namespace Zavir.Game.Progress;

/// <summary>Records whether a level requirement set in the scene is met; nothing shows the result.</summary>
public sealed class UnlockLevel : Component, IOnStart
{
    public bool LevelAvailable;
    public SceneObject? buton;
    public int levelRequirement;
    public int currentLevel;

    public void OnStart() => LevelAvailable = currentLevel >= levelRequirement;

    /// <summary>Only runs when a scene binds it to a control.</summary>
    public void awake()
    {
        currentLevel = 0;
        currentLevel = Runtime.Store.GetInt(SavedKeys.Level);
    }
}
