using Zavir.Engine.Core;
using Zavir.Engine.Headless;

namespace Zavir.Engine.Tests.Core;

/// <summary>A headless game over the engine tests' own content, with the journal of <see cref="Probe"/> cleared.</summary>
internal static class EngineFixture
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "Scenes", "content");

    public static HeadlessGame Game(string? scene = null)
    {
        var game = HeadlessGame.Create([typeof(Probe).Assembly], [ContentFolder], includeBuiltInContent: false);
        if (scene != null) game.LoadScene(scene);
        return game;
    }

    public static Probe AddProbe(this Runtime runtime, string objectName, string label = "")
    {
        var target = runtime.Objects.Create(objectName);
        var probe = target.Add<Probe>();
        probe.Label = label;
        return probe;
    }
}
