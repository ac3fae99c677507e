using System.Reflection;
using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Input;
using Zavir.Engine.Storage;

namespace Zavir.Engine.Headless;

/// <summary>
/// The frame loop without a window, a GPU or a sound device, at a fixed frame time: what tests and the
/// headless command line run.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public HeadlessGame(Runtime runtime, double frameSeconds = DefaultFrameSeconds)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    public Runtime Runtime { get; }
    public double FrameSeconds { get; set; }
    public long FramesRun { get; private set; }

    /// <summary>A runtime over the built-in content plus <paramref name="extraContent"/>, with a memory store unless one is given.</summary>
    public static HeadlessGame Create(
        IEnumerable<Assembly> gameAssemblies,
        IEnumerable<string>? extraContent = null,
        IKeyValueStore? store = null,
        IAdService? ads = null,
        IInputSource? input = null,
        DebugLog? log = null,
        int? seed = null,
        bool includeBuiltInContent = true,
        double frameSeconds = DefaultFrameSeconds,
        Func<DateTime>? localClock = null,
        ComponentRegistry? registry = null)
    {
        var folders = new List<string>();
        if (includeBuiltInContent) folders.Add(ContentLibrary.FindBuiltInFolder());
        if (extraContent != null) folders.AddRange(extraContent);
        var runtime = new Runtime(new RuntimeOptions
        {
            Content = new ContentLibrary(folders),
            Registry = registry ?? new ComponentRegistry(gameAssemblies.ToArray()),
            Store = store,
            Ads = ads,
            InputSource = input,
            Log = log,
            Seed = seed,
            LocalClock = localClock,
        });
        return new HeadlessGame(runtime, frameSeconds);
    }

    public void LoadScene(string name) => Runtime.Scenes.LoadFirst(name);

    /// <summary>What each frame's work cost, for the report.</summary>
    public FrameTimings Timings { get; } = new();

    public void Frame()
    {
        var startedAt = Runtime.Time.UnscaledNow;
        Timings.Begin();
        Runtime.Frame(FrameSeconds);
        Runtime.Cameras.PretendDrawn();
        Timings.End(startedAt);
        FramesRun++;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !Runtime.QuitRequested; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (unscaled) time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Runtime.Time.UnscaledNow + seconds - FrameSeconds / 2;
        while (Runtime.Time.UnscaledNow < end && !Runtime.QuitRequested) Frame();
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> pass; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Runtime.Time.UnscaledNow + maxSeconds;
        while (!condition())
        {
            if (Runtime.Time.UnscaledNow >= end || Runtime.QuitRequested) return false;
            Frame();
        }
        return true;
    }

    public void Dispose() => Runtime.Dispose();
}
