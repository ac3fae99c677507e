/*
 * Loads the Pair scene and runs three frames as a basic check that content, positions and object
 * references arrive intact.
 */
using Zavir.Engine.Headless;

namespace Zavir.Engine.Tests.Core;

public class SmokeTests
{
    [Fact]
    public void SceneLoadsAndRuns()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Scenes", "content");
        using var game = HeadlessGame.Create([typeof(Probe).Assembly], [folder], includeBuiltInContent: false);
        game.LoadScene("Pair");
        game.RunFrames(3);
        var b = game.Runtime.Objects.Find("B");
        Assert.Equal(3, b.Get<Probe>().Frames);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), b.Position);
        var crate = game.Runtime.Objects.Find("Crate1");
        Assert.Equal("lid", crate.Get<Probe>().Other!.Name);
        // The reference must be the crate's own child, not merely an object with the same name.
        Assert.Same(crate.Children[0], crate.Get<Probe>().Other);
    }
}
