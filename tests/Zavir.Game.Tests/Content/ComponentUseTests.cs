/*
 * Compares two sets of names: the concrete Component subclasses in the game's assembly, found by
 * reflection, and the "type" values in the scene and prefab YAML. The YAML is walked as plain
 * nodes and no scene is loaded, so a class counts as placed wherever its name stands. A failure
 * lists the classes left over.
 */
using YamlDotNet.RepresentationModel;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Game.Tests.Content;

/// <summary>Every component class of the game is placed by some shipped scene or prefab, so none is built for nothing.</summary>
public class ComponentUseTests
{
    [Fact]
    public void EveryGameComponentIsPlacedBySomeSceneOrPrefab()
    {
        var placed = PlacedClasses();
        var unplaced = GameClasses().Where(name => !placed.Contains(name));

        Assert.Empty(unplaced);
    }

    /// <summary>
    /// Abstract bases are left out because they can't be placed. Names carry no namespace, matching
    /// how the files are searched.
    /// </summary>
    static IEnumerable<string> GameClasses() =>
        GameComponents.Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Select(type => type.Name);

    /// <summary>
    /// Looks at the top level of each folder; a file in a subfolder would not count.
    /// </summary>
    static HashSet<string> PlacedClasses()
    {
        var root = ContentLibrary.FindBuiltInFolder();
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "scenes", "prefabs" })
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.yaml"))
        {
            var yaml = new YamlStream();
            using (var reader = File.OpenText(file)) yaml.Load(reader);
            foreach (var document in yaml.Documents) CollectTypes(document.RootNode, placed);
        }
        return placed;
    }

    static void CollectTypes(YamlNode node, HashSet<string> placed)
    {
        switch (node)
        {
            case YamlMappingNode mapping:
                foreach (var (key, value) in mapping.Children)
                {
                    // At any depth, {type: Alarm} adds "Alarm". The value is walked as well, since
                    // components may sit deeper down.
                    if (key is YamlScalarNode { Value: "type" } && value is YamlScalarNode { Value: { } name }) placed.Add(name);
                    CollectTypes(value, placed);
                }
                break;
            case YamlSequenceNode sequence:
                foreach (var child in sequence.Children) CollectTypes(child, placed);
                break;
        }
    }
}
