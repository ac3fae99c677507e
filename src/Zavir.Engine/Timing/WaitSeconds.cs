namespace Zavir.Engine.Timing;

/// <summary>A routine that yields this resumes once <see cref="Seconds"/> of game time have passed.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
