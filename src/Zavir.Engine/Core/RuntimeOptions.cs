using Zavir.Engine.Ads;
using Zavir.Engine.Content;
using Zavir.Engine.Diagnostics;
using Zavir.Engine.Input;
using Zavir.Engine.Sound;
using Zavir.Engine.Storage;

namespace Zavir.Engine.Core;

/// <summary>What a runtime is made from; the desktop program, headless runs and tests each fill it in.</summary>
public sealed class RuntimeOptions
{
    public required ContentLibrary Content { get; init; }
    public required ComponentRegistry Registry { get; init; }
    public DebugLog? Log { get; init; }
    public IKeyValueStore? Store { get; init; }
    public IAdService? Ads { get; init; }
    public AudioSystem? Audio { get; init; }
    public IInputSource? InputSource { get; init; }
    public int? Seed { get; init; }
    /// <summary>The local date and time, for what the game times in hours (the bonus); the system clock unless given.</summary>
    public Func<DateTime>? LocalClock { get; init; }
}
