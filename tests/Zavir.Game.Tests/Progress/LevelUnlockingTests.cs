/*
 * Checks that level buttons and level locks open at the same saved level, in both chapters. The
 * constructor writes an empty scene for each target, the test starts in "Start", lets the selector
 * and the lock removers read the level in one frame, then calls each Select method and notes which
 * scene becomes active. The scenes live in a temporary folder that Dispose deletes.
 */
using Zavir.Engine.Core;
using Zavir.Game.Progress;

namespace Zavir.Game.Tests.Progress;

public sealed class LevelUnlockingTests : IDisposable
{
    static readonly string[] Chapter1 = Enumerable.Range(1, 20).Select(n => $"Level{n}").ToArray();
    static readonly string[] Chapter2 = Enumerable.Range(1, 20).Select(n => $"Level{n}C2").ToArray();
    /// <summary>
    /// These open whatever the saved level is, even a negative one.
    /// </summary>
    static readonly string[] Always = ["Main menu", "Tutorial", "LevelSelector1"];

    /// <summary>
    /// xUnit makes a new instance for each case, so each gets a folder of its own.
    /// </summary>
    readonly string _content = Path.Combine(Path.GetTempPath(), "zavir-selection-" + Guid.NewGuid().ToString("N"));

    public LevelUnlockingTests()
    {
        // Every scene the buttons may load, empty, so a load shows as the scene that became active.
        var scenes = Directory.CreateDirectory(Path.Combine(_content, "scenes")).FullName;
        foreach (var name in Always.Concat(Chapter1).Concat(Chapter2).Concat(["LevelSelector2", "TutorialC2", "Start"]))
            File.WriteAllText(Path.Combine(scenes, name + ".yaml"), "objects: []\n");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    /// <summary>
    /// The chapters meet at 20: that level opens the chapter 2 list and tutorial but none of its
    /// numbered levels, and 21 opens the first of those.
    /// </summary>
    [Theory]
    // level, numbered chapter-1 levels open, chapter-2 list and tutorial open, numbered chapter-2 levels open
    [InlineData(0, 0, false, 0)]
    [InlineData(1, 2, false, 0)]
    [InlineData(19, 20, false, 0)]
    [InlineData(20, 20, true, 0)]
    [InlineData(21, 20, true, 1)]
    [InlineData(41, 20, true, 20)]
    [InlineData(-3, 0, false, 0)]
    public void ButtonsAndLocksOpenTogether(int level, int chapter1Open, bool chapter2ListOpen, int chapter2Open)
    {
        using var game = new ProgressGame(content: [_content]).With(SavedKeys.Level, level);
        game.Game.LoadScene("Start");
        var selector = game.Add<LevelSelectorScript>("Selector");
        var locks1 = AddLocks<DestroyLocks>(game, "Locks1", "C1Lock");
        var locks2 = AddLocks<DestroyLocks2>(game, "Locks2", "C2Lock");
        // The level is read during this frame, so the selector, the removers and their lock fields
        // must be in place before it.
        game.Frame();

        Assert.Equal(level, selector.currentLevel);
        Assert.Equal(Expected(chapter1Open), locks1.Select(l => l.IsDestroyed));
        Assert.Equal(Expected(chapter2Open), locks2.Select(l => l.IsDestroyed));

        var opened = new List<string>();
        // Reflection picks up every public method whose name starts with "Select", so a newly
        // added button is tested without a change here, though its scene must then exist in the
        // content folder and in the expected list.
        foreach (var method in typeof(LevelSelectorScript).GetMethods().Where(m => m.Name.StartsWith("Select")))
        {
            var before = game.Runtime.Scenes.ActiveName;
            method.Invoke(selector, null);
            game.Frame();
            // A locked button leaves the active scene as it was. "Start" is not among the expected
            // targets, so even the first button that works shows up as a change.
            if (game.Runtime.Scenes.ActiveName != before) opened.Add(game.Runtime.Scenes.ActiveName);
        }

        var expected = Always.Concat(Chapter1.Take(chapter1Open))
            .Concat(chapter2ListOpen ? ["LevelSelector2", "TutorialC2"] : [])
            .Concat(Chapter2.Take(chapter2Open));
        // Both sides are sorted because reflection promises no order of methods.
        Assert.Equal(expected.Order(), opened.Order());
    }

    static IEnumerable<bool> Expected(int removed) => Enumerable.Range(1, 20).Select(k => k <= removed);

    /// <summary>
    /// Makes 20 lock objects and puts them into the remover's fields Lock1 to Lock20 by reflection,
    /// which lets one helper serve both remover types. The array counts from 0, so Lock1 is
    /// locks[0].
    /// </summary>
    static SceneObject[] AddLocks<T>(ProgressGame game, string holder, string prefix) where T : Component, new()
    {
        var remover = game.Add<T>(holder);
        var locks = Enumerable.Range(1, 20).Select(k => game.Object(prefix + k)).ToArray();
        for (var k = 1; k <= 20; k++) typeof(T).GetField("Lock" + k)!.SetValue(remover, locks[k - 1]);
        return locks;
    }
}
