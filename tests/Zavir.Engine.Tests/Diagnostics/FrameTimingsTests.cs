/*
 * Runs a test game at a fixed frame length and checks how many frames its timings count, that the
 * millisecond figures are in order, and that a component's allocations show in the bytes per
 * frame.
 */
using Zavir.Engine.Core;
using Zavir.Engine.Tests.Core;

namespace Zavir.Engine.Tests.Diagnostics;

public class FrameTimingsTests
{
    public sealed class Litter : Component, IOnFrame
    {
        public static int Bytes;
        public object? Last;

        public void OnFrame() => Last = new byte[Bytes];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4000)]
    public void FramesPastTheFirstSecondAreTimedAndTheirAllocationsCounted(int bytesAFrame)
    {
        using var game = EngineFixture.Game();
        game.FrameSeconds = 0.05;
        Litter.Bytes = bytesAFrame;
        game.Runtime.Objects.Create("Litter").Add<Litter>();
        game.RunSeconds(3);

        var timings = game.Timings;
        // Three seconds at 0.05 s a frame make 60 frames; the 20 of the first second are left out,
        // so 40 remain.
        Assert.Equal(40, timings.Count);
        var milliseconds = timings.MillisecondsJson()!;
        var (median, p99, max) = ((double)milliseconds["median"]!, (double)milliseconds["p99"]!, (double)milliseconds["max"]!);
        Assert.True(0 <= median && median <= p99 && p99 <= max, $"{median} {p99} {max}");
        // The spare 200 bytes leave room for the array's own header and whatever else a frame
        // allocates.
        Assert.InRange(timings.BytesPerFrame!.Value, bytesAFrame, bytesAFrame + 200);
    }

    [Fact]
    public void ARunWithinItsWarmUpHasNoFigures()
    {
        using var game = EngineFixture.Game();
        game.RunSeconds(0.5);

        Assert.Null(game.Timings.MillisecondsJson());
        Assert.Null(game.Timings.BytesPerFrame);
    }
}
