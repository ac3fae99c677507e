using Zavir.Engine.Scenes;

namespace Zavir.Game.Level;

/// <summary>Leaving a level: on to the scene after it in the build order, or the same scene again.</summary>
public static class SceneSequence
{
    /// <summary>Where a player goes when the build order has nothing after the active scene.</summary>
    public const string MainMenu = "Main menu";

    /// <summary>Loads the scene that follows the active one; after the last one, the main menu, so nobody is stuck on a won level.</summary>
    public static void LoadNext(SceneDirector scenes)
    {
        var next = scenes.ActiveBuildIndex + 1;
        if (next < scenes.BuildOrder.Count) scenes.Load(next);
        else scenes.Load(MainMenu);
    }

    public static void Reload(SceneDirector scenes) => scenes.Load(scenes.ActiveName);
}
