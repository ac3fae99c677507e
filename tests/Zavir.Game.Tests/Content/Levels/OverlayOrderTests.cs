/*
 * Checks the UI draw order of each level that uses the overlay prefab. Later entries draw on top,
 * so from the first end panel onwards a label may appear only if it belongs to a panel.
 * LevelsWithTheOverlay finds the levels from the scene files and also feeds CountdownLabelTests.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Ui;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>In every shipped level the won and lost panels draw over every label of the level ("Incoming!!!", the prompts).</summary>
public class OverlayOrderTests
{
    /// <summary>
    /// The pause and quit panels are allowed as well, since their labels may come after the end
    /// panels.
    /// </summary>
    static readonly string[] Panels = ["Won_Panel", "Lost_Panel", "Pause_Panel", "Quit_Question"];

    public static TheoryData<string> LevelsWithTheOverlay()
    {
        var data = new TheoryData<string>();
        // A plain text search, so a scene that spells the prefab line differently is silently left
        // out.
        foreach (var path in Directory.GetFiles(Path.Combine(ContentLibrary.FindBuiltInFolder(), "scenes"), "*.yaml").Order())
            if (File.ReadAllText(path).Contains("prefab: level_overlay")) data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithTheOverlay))]
    public void TheLevelEndPanelsDrawOverEveryLabelOfTheLevel(string level)
    {
        using var run = LevelRun.Untouched(level);
        run.RunSeconds(0.1);
        var order = run.Runtime.Ui.DrawOrder;
        var firstPanel = Math.Min(IndexOf(order, "Won_Panel"), IndexOf(order, "Lost_Panel"));

        for (var i = firstPanel; i < order.Count; i++)
        {
            var owner = order[i].Owner;
            if (owner.TryGet<Label>() != null)
                Assert.True(InsideAPanel(owner), $"{level}: the label \"{owner.Name}\" draws over the won or lost panel");
        }
    }

    static int IndexOf(IReadOnlyList<UiRect> order, string name)
    {
        for (var i = 0; i < order.Count; i++)
            if (order[i].Owner.Name == name) return i;
        // Throwing names the missing panel, where -1 would only break the loop's indexing.
        throw new InvalidOperationException($"no {name} drawn");
    }

    static bool InsideAPanel(SceneObject target)
    {
        // Starts at the object itself, so a label placed directly on a panel counts as inside.
        for (var at = target; at != null; at = at.Parent)
            if (Array.IndexOf(Panels, at.Name) >= 0) return true;
        return false;
    }
}
