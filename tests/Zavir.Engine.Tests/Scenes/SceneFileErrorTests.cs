/*
 * Checks that LoadScene refuses a bad scene or prefab with a SceneFileException that tells the
 * author what is wrong and where. Each test writes its files into a ScratchContent folder, opens a
 * game on that folder and loads the scene. The content is declared before the game, so the game is
 * disposed first and the folder is deleted after it.
 */
using Zavir.Engine.Scenes;
using Zavir.Engine.Tests.Core;

namespace Zavir.Engine.Tests.Scenes;

public class SceneFileErrorTests
{
    public static TheoryData<string, int, int, string> BrokenFiles => new()
    {
        { "objects:\n  - name: A\n    components:\n      - type: Nope\n", 4, 15, "unknown component class \"Nope\"" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n        Lable: x\n", 5, 9, "Probe has no public field \"Lable\"" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n        Frames: many\n", 5, 17, "Probe.Frames must be a whole number, not \"many\"" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n        Other: Ghost\n", 5, 16, "Probe.Other: no object named \"Ghost\" in this scene" },
        { "objects:\n  - name: A\n    position: [1, x]\n", 3, 19, "position must hold finite numbers, not \"x\"" },
        { "objects:\n  - name: A\n    position: [1e308, -1e308]\n", 3, 16, "position must hold finite numbers, not \"1e308\"" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n        Wait: .nan\n", 5, 15, "Probe.Wait must be a finite number, not \".nan\"" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n        Wait: Infinity\n", 5, 15, "Probe.Wait must be a finite number, not \"Infinity\"" },
        { "objects:\n  - name: A\n    colour: red\n", 3, 5, "unknown object key \"colour\"" },
        { "objects:\n  - name: A\n    parent: A\n", 3, 13, "\"A\" cannot be its own parent" },
        { "objects:\n  - name: A\n    children:\n      - name: B\n    parent: A/B\n", 5, 13, "\"A\" cannot be its own parent or sit under one of its own children" },
        { "objects:\n  - name: A\n    components:\n      - type: Button\n        OnClick:\n          - {target: A, component: Button, method: Explode}\n", 6, 52, "Button has no public method \"Explode\"" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n      - type: Button\n        OnClick:\n          - {target: A, component: Probe, method: Tick, argument: 3}\n", 7, 67, "Probe.Tick takes no int, float, bool or text argument that \"3\" fits" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n      - type: Button\n        OnClick:\n          - {target: A, component: Probe, method: Say}\n", 7, 51, "Probe.Say needs an argument" },
        { "objects:\n  - name: A\n    components:\n      - type: Button\n        OnClick:\n          - {target: A, component: Probe, method: Tick}\n", 6, 36, "the object \"A\" has no Probe" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n      - type: Button\n        OnClick:\n          - {target: A, component: Probe, method: AddTicks}\n", 7, 51, "Probe.AddTicks needs an argument" },
        { "objects:\n  - name: A\n    components:\n      - type: Probe\n      - type: Slider\n        OnValueChanged:\n          - {target: A, component: Probe, method: AddTicks}\n", 7, 51, "Probe.AddTicks needs an argument" },
        { "objects:\n  - name: A\n   - name: B\n", 3, 4, "not valid YAML" },
        { "objects:\n  - name: A\n    position: [1, 2\n  - name: B\n", 3, 16, "not valid YAML" },
        { "objects:\n  - name: A\n    tag: x\n    tag: y\n", 4, 5, "not valid YAML: Duplicate key tag" },
        { "objects: &o\n  - name: A\n    children: *o\n", 1, 10, "no anchors" },
        { "objects:\n  - name: A\n    tag: &t x\n  - name: B\n    tag: *t\n", 3, 10, "no anchors" },
        { "objects: " + new string('[', 100_000), 1, 73, "nested deeper than 64 levels" },
        { "objects:\n  - prefab: missing\n", 2, 13, "no prefab named \"missing\"" },
        { "objects:\n  - name: A\n    components:\n      - type: SpriteRenderer\n        Picture: pictures/none.svg\n", 5, 18, "no picture file \"pictures/none.svg\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileNamesTheFileLineColumnAndProblem(string yaml, int line, int column, string problem)
    {
        using var content = new ScratchContent();
        // The full path is kept because the exception must carry it, not the scene name that was
        // asked for.
        var path = content.Write("scenes/Bad.yaml", yaml);
        using var game = content.Game();
        var error = Assert.Throws<SceneFileException>(() => game.LoadScene("Bad"));
        Assert.Equal(path, error.File);
        // Only part of the problem text is compared, so its wording may grow around that part, but
        // the position below must match exactly.
        Assert.Contains(problem, error.Problem);
        Assert.Equal((line, column), (error.Line, error.Column));
    }

    [Fact]
    public void AFileFarLargerThanAnySceneIsRefusedBeforeItIsRead()
    {
        using var content = new ScratchContent();
        var path = content.Write("scenes/Huge.yaml", "objects:\n");
        // Setting the length makes the file one byte over the limit without building that much
        // text. The inner using closes the file before the game opens it.
        using (var file = new FileStream(path, FileMode.Open)) file.SetLength(YamlFile.MaxBytes + 1);
        using var game = content.Game();
        var error = Assert.Throws<SceneFileException>(() => game.LoadScene("Huge"));
        Assert.Contains("larger than", error.Message);
    }

    /// <summary>Prefab "p1" is one object; each "pN" holds <paramref name="copies"/> of "p(N-1)" and nothing else.</summary>
    [Theory]
    [InlineData(9, 10, "a scene builds at most 10000 objects")]
    [InlineData(20, 1, "prefabs nest deeper than 16 levels")]
    public void PrefabsThatMultiplyOrNestTooDeeplyAreRefused(int levels, int copies, string problem)
    {
        using var content = new ScratchContent();
        content.Write("prefabs/p1.yaml", "name: p1\n");
        // The two cases reach different limits. Nine levels of ten copies stay within the depth
        // limit but would make 10^8 objects of p1, so the build must stop at the object count.
        // Twenty levels of one copy make only a short chain of objects, so the depth limit must
        // stop them.
        for (var level = 2; level <= levels; level++)
        {
            var children = string.Concat(Enumerable.Repeat($"  - prefab: p{level - 1}\n", copies));
            content.Write($"prefabs/p{level}.yaml", $"name: p{level}\nchildren:\n{children}");
        }
        // The scene names only the topmost prefab, and all the others are reached through it.
        content.Write("scenes/Bad.yaml", $"objects:\n  - prefab: p{levels}\n");
        using var game = content.Game();
        var error = Assert.Throws<SceneFileException>(() => game.LoadScene("Bad"));
        Assert.Contains(problem, error.Message);
    }
}
