namespace Zavir.Engine.Sound;

/// <summary>A clip as 16-bit little-endian PCM samples, interleaved by channel.</summary>
public sealed class DecodedClip
{
    public DecodedClip(byte[] samples, int sampleRate, int channels)
    {
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public byte[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    public double Seconds => Samples.Length / (2.0 * Channels * SampleRate);
}
