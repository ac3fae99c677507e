/*
 * Runs the game's scene and prefab files through the engine's own checks in a headless game, and
 * compares the build order with the scene files. Problems are gathered before asserting, so one
 * run names every file that fails with a SceneFileException.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Headless;
using Zavir.Engine.Scenes;

namespace Zavir.Game.Tests.Content;

/// <summary>Every scene and prefab of the game's content loads without an error, so broken content cannot land.</summary>
public class ContentFilesTests
{
    [Fact]
    public void EveryPrefabAndSceneLoads()
    {
        using var game = HeadlessGame.Create([GameComponents.Assembly]);
        var problems = new List<string>();
        foreach (var prefab in game.Runtime.Content.PrefabFiles.Keys.Order(StringComparer.Ordinal))
            Collect(problems, () => game.Runtime.Scenes.CheckPrefab(prefab));
        foreach (var scene in game.Runtime.Content.SceneFiles.Keys.Order(StringComparer.Ordinal))
            Collect(problems, () => game.Runtime.Scenes.Check(scene));
        Assert.Empty(problems);
    }

    [Fact]
    public void EverySceneOfTheBuildOrderExistsOnce()
    {
        var content = new ContentLibrary([ContentLibrary.FindBuiltInFolder()]);
        // An empty build order would let the two checks below pass without testing anything.
        Assert.NotEmpty(content.BuildOrder);
        Assert.Empty(content.BuildOrder.Where(name => !content.SceneFiles.ContainsKey(name)).Select(name => $"\"{name}\" has no scene file"));
        Assert.Equal(content.BuildOrder.Count, content.BuildOrder.Distinct().Count());
    }

    /// <summary>
    /// Catches SceneFileException alone; any other exception ends the test at once, hiding the
    /// files after it.
    /// </summary>
    static void Collect(List<string> problems, Action load)
    {
        try
        {
            load();
        }
        catch (SceneFileException e)
        {
            problems.Add(e.Message);
        }
    }
}
