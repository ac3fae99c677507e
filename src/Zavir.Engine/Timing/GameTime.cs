namespace Zavir.Engine.Timing;

/// <summary>
/// Frame timing. <see cref="Delta"/> is the frame's elapsed game time: the real frame time, capped at a
/// third of a second so that a stall cannot throw the physics, times <see cref="Scale"/>.
/// </summary>
public sealed class GameTime
{
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>The global time scale; 0 stops game time.</summary>
    public float Scale { get; set; } = 1f;

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the engine started (scaled).</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledNow { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        var capped = (float)Math.Clamp(realSeconds, 0.0, MaxFrameSeconds);
        UnscaledDelta = capped;
        Delta = capped * Scale;
        Now += Delta;
        UnscaledNow += capped;
        FrameCount++;
    }
}
