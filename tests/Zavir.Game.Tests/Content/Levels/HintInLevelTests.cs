/*
 * Plays the hint offer in three levels with scripted clicks and drags, once declined and once
 * accepted. A plank is the probe: the same drag is scripted while the offer is open and after the
 * answer, and the distance moved tells whether planks are frozen. Each RunSeconds call adds to the
 * time already played, so the stops must fall between the scripted events. The helpers below read
 * the scene's state by object name.
 */
using System.Numerics;
using Zavir.Engine.Core;
using Zavir.Engine.Drawing;
using Zavir.Engine.Ui;
using Zavir.Game.Level;

namespace Zavir.Game.Tests.Content.Levels;

/// <summary>The hint of each shipped level, worked through the pointer as a player would.</summary>
public class HintInLevelTests
{
    public static TheoryData<string> Levels => new() { "Tutorial", "Level1", "Level2" };

    static string AskForTheHint(double at) => $"- {{at: {at}, click: Hint_Button}}";

    /// <summary>
    /// The drag takes 0.3 s, so a check of its result must come at least that long after its start.
    /// </summary>
    static string DragPlankUp(double at) => $"- {{at: {at}, drag: Plank1, toWorld: [-2, 0.5], over: 0.3}}";

    [Theory]
    [MemberData(nameof(Levels))]
    public void DecliningUnfreezesThePlanksAndHidesTheOfferForGood(string level)
    {
        using var run = LevelRun.Scripted(level, AskForTheHint(0.3), DragPlankUp(0.6), "- {at: 1.2, click: Hint_Decline}",
            AskForTheHint(1.5), DragPlankUp(1.8));

        run.RunSeconds(0.5);
        // Taken at 0.5 s, after the hint click and before the first drag at 0.6 s.
        var start = Plank(run);
        Assert.True(Frozen(run));
        Assert.True(OfferPartsDrawn(run) > 0);

        // Now at 1.1 s: the drag ended at 0.9 s and the plank must not have followed, with 0.05
        // allowed for settling.
        run.RunSeconds(0.6);
        Assert.True(Vector3.Distance(start, Plank(run)) < 0.05f);

        // Asked again after the answer: the offer stays hidden and the planks stay free.
        run.RunSeconds(0.6);
        Assert.False(Frozen(run));
        Assert.Equal(0f, Group(run, "Hint_Offer").Alpha);
        Assert.Equal(1f, Group(run, "Hint_Area").Alpha);
        Assert.Equal(0, OfferPartsDrawn(run));

        // Runs from 1.7 s to 2.2 s, past the second drag, which lasts from 1.8 s to 2.1 s.
        run.RunSeconds(0.5);
        Assert.True(Vector3.Distance(start, Plank(run)) > 1.5f);
        Assert.All(Marks(run), mark => Assert.False(mark.Enabled));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AcceptingDrawsTheSevenMarksRemovesTheAnswersAndUnfreezesThePlanks(string level)
    {
        using var run = LevelRun.Scripted(level, AskForTheHint(0.3), "- {at: 0.6, click: Hint_Yes}", DragPlankUp(1.0));

        run.RunSeconds(0.9);
        // At 0.9 s the answer from 0.6 s has taken effect and the drag at 1.0 s has yet to start.
        var start = Plank(run);
        Assert.All(Marks(run), mark => Assert.True(mark.Enabled));
        Assert.Null(run.Runtime.Objects.TryFind("Hint_Accept"));
        Assert.Null(run.Runtime.Objects.TryFind("Hint_Decline"));
        Assert.Equal(0, OfferPartsDrawn(run));
        Assert.False(Frozen(run));

        run.RunSeconds(0.5);
        Assert.True(Vector3.Distance(start, Plank(run)) > 1.5f);
    }

    static Vector3 Plank(LevelRun run) => run.Runtime.Objects.Find("Plank1").Position;

    /// <summary>
    /// The flag sits on the Alarm of Timer_Canvas, not on the planks.
    /// </summary>
    static bool Frozen(LevelRun run) => run.Runtime.Objects.Find("Timer_Canvas").Get<Alarm>().HintStep1Pressed;

    static CanvasGroup Group(LevelRun run, string name) => run.Runtime.Objects.Find(name).Get<CanvasGroup>();

    /// <summary>
    /// Finds the marks by name, Hint1 to Hint7. They are in the scene before the hint is accepted
    /// too, with their renderers disabled.
    /// </summary>
    static IEnumerable<SpriteRenderer> Marks(LevelRun run) =>
        Enumerable.Range(1, 7).Select(i => run.Runtime.Objects.Find($"Hint{i}").Get<SpriteRenderer>());

    /// <summary>How many pictures and texts of the hint area the last layout left visible.</summary>
    static int OfferPartsDrawn(LevelRun run) => run.Runtime.Ui.DrawOrder.Count(rect =>
        rect.GroupAlpha > 0f && !rect.Owner.IsDestroyed && Under(rect.Owner, "Hint_Area")
        && (rect.Owner.TryGet<Image>() is { Enabled: true } || rect.Owner.TryGet<Label>() is { Enabled: true }));

    /// <summary>
    /// Starts at the parent, so an object is not under itself and a picture on Hint_Area itself
    /// would not be counted.
    /// </summary>
    static bool Under(SceneObject target, string ancestor)
    {
        for (var above = target.Parent; above != null; above = above.Parent)
            if (above.Name == ancestor) return true;
        return false;
    }
}
