/*
 * Checks when a scene change takes effect, what survives it, and how a load that fails is
 * reported. Scenes.Load only asks for a change, so these tests run a frame before they look for
 * the new scene. The Frames count of a Probe shows how many frames its object has lived through,
 * which tells a kept object from a newly built one.
 */
using Zavir.Engine.Tests.Core;
using Zavir.Engine.Tests.Ui;
using Zavir.Engine.Ui;

namespace Zavir.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void ALoadTakesEffectWhenTheFrameEndsAndKeepsOnlyKeptAliveObjects()
    {
        using var game = EngineFixture.Game("Keeper");
        game.RunFrames(1);
        var music = game.Runtime.Objects.Find("Music");
        game.Runtime.Objects.KeepAlive(music);
        game.Runtime.Scenes.Load("Second");
        // Until the frame ends the old scene stays active with all its objects, so code that asks
        // for a load can go on using them.
        Assert.Equal("Keeper", game.Runtime.Scenes.ActiveName);
        Assert.NotNull(game.Runtime.Objects.TryFind("Temporary"));
        game.RunFrames(1);
        Assert.Equal("Second", game.Runtime.Scenes.ActiveName);
        Assert.Null(game.Runtime.Objects.TryFind("Temporary"));
        Assert.Same(music, game.Runtime.Objects.Find("Music"));
        Assert.Equal(1, game.Runtime.Scenes.ActiveBuildIndex);
        game.RunFrames(1);
        // Three frames have run: one before the request, one that ended in the switch and one
        // after it. Lonely came with the switch and counts only the last, while Music was kept and
        // counts all three. Its single start line shows that it was not started again.
        Assert.Equal(1, game.Runtime.Objects.Find("Lonely").Get<Probe>().Frames);
        Assert.Equal(3, music.Get<Probe>().Frames);
        Assert.Equal(1, game.Runtime.Log.CountOf("start music"));
    }

    [Fact]
    public void LoadingByBuildIndexFollowsTheBuildOrder()
    {
        using var game = EngineFixture.Game("Pair");
        Assert.Equal(0, game.Runtime.Scenes.ActiveBuildIndex);
        game.Runtime.Scenes.Load(game.Runtime.Scenes.ActiveBuildIndex + 1);
        game.RunFrames(1);
        Assert.Equal("Second", game.Runtime.Scenes.ActiveName);
        Assert.Equal(["Pair", "Second"], game.Runtime.Scenes.LoadedInOrder);
    }

    [Theory]
    [InlineData("Nowhere", -1, "Scene \"Nowhere\" cannot be loaded: there is no such scene")]
    [InlineData(null, 9, "Scene 9 cannot be loaded: the build order has scenes 0 to 1")]
    [InlineData("Broken", -1, "Scene \"Broken\" cannot be loaded: ")]
    [InlineData("Unclosed", -1, "Scene \"Unclosed\" cannot be loaded: ")]
    public void AnUnknownOrBrokenSceneIsLoggedAndTheCurrentSceneGoesOn(string? name, int index, string logged)
    {
        using var game = EngineFixture.Game("Pair");
        game.RunFrames(1);
        // A null name selects the load by index; rows with a name ignore their index of -1.
        if (name != null) game.Runtime.Scenes.Load(name);
        else game.Runtime.Scenes.Load(index);
        game.RunFrames(2);
        Assert.Equal("Pair", game.Runtime.Scenes.ActiveName);
        // One frame before the request and two after it make 3, so the failed load neither rebuilt
        // the object nor cost it a frame.
        Assert.Equal(3, game.Runtime.Objects.Find("A").Get<Probe>().Frames);
        Assert.Contains(game.Runtime.Log.Entries(), e => e.Text.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void ASliderOrDropdownBindingMayLeaveOutTheValueItsControlPasses()
    {
        using var content = new ScratchContent();
        content.Write("scenes/Controls.yaml", """
            objects:
              - name: Panel
                components:
                  - type: ControlRecorder
                  - type: Slider
                    OnValueChanged: [{target: Panel, component: ControlRecorder, method: Slid}]
                  - type: Dropdown
                    Options: [a, b]
                    OnValueChanged: [{target: Panel, component: ControlRecorder, method: Chose}]
            """);
        using var game = content.Game();
        game.LoadScene("Controls");
        var panel = game.Runtime.Objects.Find("Panel");
        // Neither binding gives an argument, so the value must come from the control: 0.5 from the
        // slider and the chosen index 1 from the dropdown.
        panel.Get<Slider>().SetValue(0.5f);
        panel.Get<Dropdown>().Choose(1);
        Assert.Equal(["slid 0.5", "chose 1"], panel.Get<ControlRecorder>().Calls);
    }
}
