namespace Zavir.Engine.Timing;

/// <summary>A routine that yields this resumes after <see cref="Count"/> frames; yielding null waits one frame.</summary>
public sealed class WaitFrames
{
    public WaitFrames(int count) => Count = count;

    public int Count { get; }
}
