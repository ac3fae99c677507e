/*
 * Pins down when objects and components are created, started, run, cloned and destroyed. Tests
 * either load the Pair scene or build objects with AddProbe, then advance the game frame by frame.
 * Evidence comes from Probe's counters and from the order of its log lines. Callbacks run during
 * frames, so most checks depend on how many frames have passed.
 */
using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void EveryObjectOfASceneExistsBeforeAnyIsCreatedAndAllAreCreatedBeforeAnyStarts()
    {
        using var game = EngineFixture.Game("Pair");
        game.RunFrames(2);
        // Drops the engine's own scene messages, leaving only what the probes wrote.
        var lines = game.Runtime.Log.Entries().Select(e => e.Text).Where(text => !text.StartsWith("Scene ", StringComparison.Ordinal)).ToList();
        // Each create line already shows the other object and its label, so fields and references
        // are filled in before the first OnCreate. The second frame adds no line, because OnStart
        // is not repeated and a probe logs only its first frame. The lid shows "-" as it has no
        // Probe.
        Assert.Equal(
            ["create a sees B with b", "create b sees A with a", "create crate sees lid with -", "create spawner sees crate with crate",
             "start a", "start b", "start crate", "start spawner", "frame a", "frame b", "frame crate", "frame spawner"],
            lines);
    }

    [Fact]
    public void FrameAndUiPassesRunForLiveComponentsOnly()
    {
        using var game = EngineFixture.Game();
        var live = game.Runtime.AddProbe("Live");
        var disabled = game.Runtime.AddProbe("Disabled");
        disabled.Enabled = false;
        var inactive = game.Runtime.AddProbe("Inactive");
        inactive.Owner.SetActive(false);
        game.RunFrames(3);
        // There are two UI passes to each frame, so 3 frames give 6.
        Assert.Equal((3, 6), (live.Frames, live.UiPasses));
        Assert.Equal((0, 0), (disabled.Frames, disabled.UiPasses));
        Assert.Equal(0, inactive.Frames);
        inactive.Owner.SetActive(true);
        game.RunFrames(1);
        Assert.Equal(1, inactive.Frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponentThatIsNotLiveAfterItsCreationStartsWhenItIsLiveBeforeItsFirstFrame(bool disabled)
    {
        // Covers two ways of not being live: disabled before the first frame, or deactivated by
        // the component's own OnCreate. HideWhenCreated can be set after AddProbe because creation
        // waits for a later frame.
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Panel", "panel");
        if (disabled) probe.Enabled = false;
        else probe.HideWhenCreated = true;
        game.RunFrames(3);
        Assert.Equal(0, game.Runtime.Log.CountOf("start panel"));

        if (disabled) probe.Enabled = true;
        else probe.Owner.SetActive(true);
        game.RunFrames(2);
        Assert.Equal(1, game.Runtime.Log.CountOf("start panel"));
        Assert.Equal(2, probe.Frames);
        // The last entry is the probe's first frame line, so the one before it must be its start.
        Assert.Equal("start panel", game.Runtime.Log.Entries()[^2].Text);
    }

    [Fact]
    public void AnObjectDestroyedNowStopsAtOnceAndLeavesAtTheEndOfTheFrame()
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Doomed");
        game.RunFrames(1);
        game.Runtime.Objects.Destroy(probe.Owner);
        Assert.True(probe.Owner.IsDestroyed);
        // Destruction is in two stages: the object is marked at once but stays listed until the
        // frame ends.
        Assert.Contains(probe.Owner, game.Runtime.Objects.All);
        game.RunFrames(1);
        Assert.DoesNotContain(probe.Owner, game.Runtime.Objects.All);
        Assert.Null(game.Runtime.Objects.TryFind("Doomed"));
        // Still 1 from before the destruction, so the closing frame did not run the component.
        Assert.Equal(1, probe.Frames);
    }

    /// <summary>
    /// The delay is 1 game second. At scale 0.5, 1.05 real seconds make only 0.525 and the object
    /// stays; at scale 0 it never falls due.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5, false)]
    [InlineData(1f, 1.05, true)]
    [InlineData(0.5f, 1.05, false)]
    [InlineData(0f, 5.0, false)]
    public void DestroyAfterADelayCountsGameTime(float timeScale, double realSeconds, bool gone)
    {
        using var game = EngineFixture.Game();
        var probe = game.Runtime.AddProbe("Meteor");
        game.RunFrames(1);
        game.Runtime.Time.Scale = timeScale;
        game.Runtime.Objects.Destroy(probe.Owner, 1f);
        game.RunSeconds(realSeconds);
        Assert.Equal(gone, game.Runtime.Objects.TryFind("Meteor") == null);
    }

    [Fact]
    public void ACloneGetsFreshComponentsWithTheTemplatesValuesAndInnerReferencesPointIntoTheClone()
    {
        using var game = EngineFixture.Game("Pair");
        game.RunFrames(1);
        var template = game.Runtime.Objects.Find("Crate1");
        // Changed at run time, so the clone must copy the current value and not the one from the
        // scene file.
        template.Get<Probe>().Ticks = 7;
        var clone = game.Runtime.Objects.Clone(template, new System.Numerics.Vector3(3, 4, 0), System.Numerics.Quaternion.Identity);
        var copy = clone.Get<Probe>();
        Assert.NotSame(template.Get<Probe>(), copy);
        Assert.Equal(7, copy.Ticks);
        Assert.Same(clone.Children[0], copy.Other);
        // The lid sits one unit above its crate, so moving the clone to (3, 4, 0) puts its lid at
        // (3, 5, 0).
        Assert.Equal(new System.Numerics.Vector3(3, 5, 0), clone.Children[0].Position);
        // The clone has not run yet; the 1 is copied from the template, which had run one frame.
        Assert.Equal(1, copy.Frames);
        game.RunFrames(1);
        Assert.Equal(2, copy.Frames);
        // One start belongs to the template and one to the clone, so copied values do not make the
        // clone count as started.
        Assert.Equal(2, game.Runtime.Log.CountOf("start crate"));
    }

    [Fact]
    public void ComponentReferencesAndBindingsInsideTheTemplatePointIntoTheCloneAndOthersStay()
    {
        using var game = EngineFixture.Game();
        var root = game.Runtime.AddProbe("Root");
        var child = game.Runtime.AddProbe("Child");
        child.Owner.SetParent(root.Owner);
        var outside = game.Runtime.AddProbe("Outside");
        // Sets up references to a component inside the cloned tree, through a field and through a
        // binding, and one to a component outside it.
        root.Partner = child;
        root.OnTick = new MethodBinding { Target = child, Method = "Tick" };
        child.Partner = outside;
        game.RunFrames(1);

        var clone = game.Runtime.Objects.Clone(root.Owner, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var cloneRoot = clone.Get<Probe>();
        var cloneChild = clone.Children[0].Get<Probe>();
        Assert.Same(cloneChild, cloneRoot.Partner);
        Assert.Same(outside, cloneChild.Partner);
        cloneRoot.OnTick!.Invoke();
        // The invoked binding ticks the cloned child only; the template's child stays at 0.
        Assert.Equal((1, 0), (cloneChild.Ticks, child.Ticks));
    }

    [Fact]
    public void APrefabTemplateIsNotPartOfTheSceneAndClonesOfItRun()
    {
        using var game = EngineFixture.Game("Pair");
        game.RunFrames(1);
        var template = game.Runtime.Objects.Find("Spawner").Get<Probe>().Other!;
        Assert.True(template.IsTemplate);
        Assert.DoesNotContain(template, game.Runtime.Objects.All);
        var clone = game.Runtime.Objects.Clone(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        game.RunFrames(1);
        // Exactly 1, since the template itself never ran and had no frames to pass on.
        Assert.Equal(1, clone.Get<Probe>().Frames);
        Assert.Same(clone.Children[0], clone.Get<Probe>().Other);
        Assert.Equal("crate(Clone)", clone.Name);
    }

    [Fact]
    public void FindingAMissingObjectIsANullReferenceFailure()
    {
        using var game = EngineFixture.Game();
        // Find throws for a missing name, where TryFind returns null.
        var error = Assert.Throws<NullReferenceException>(() => game.Runtime.Objects.Find("Map"));
        Assert.Contains("Map", error.Message);
    }
}
