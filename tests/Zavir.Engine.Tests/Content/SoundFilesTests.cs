/*
 * Reads the WAV files of the content folder byte by byte and checks their header, format and
 * loudness without an audio library. Chunk walks the RIFF chunks to find the format and sample
 * data, Tag reads the four-letter names, and Peak finds the loudest sample.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zavir.Engine.Tests.Content;

public class SoundFilesTests
{
    private const int PcmFormat = 1;

    public static TheoryData<string> Sounds => ContentFolder.FilesIn("sounds", "*.wav");

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_is_mono_16_bit_pcm_with_audible_data(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentFolder.Root, "sounds", name));

        Assert.Equal("RIFF", Tag(bytes, 0));
        Assert.Equal("WAVE", Tag(bytes, 8));
        var format = Chunk(bytes, "fmt ");
        Assert.Equal(PcmFormat, BinaryPrimitives.ReadUInt16LittleEndian(format[..2]));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(format[2..4]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(format[4..8]));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(format[14..16]));
        var data = Chunk(bytes, "data");
        Assert.True(data.Length > 0, $"{name} has no samples");
        // The limit is 327 in whole numbers, about one percent of full scale, so the loudest
        // sample must reach at least 328.
        Assert.True(Peak(data) > short.MaxValue / 100, $"{name} is silent");
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    /// <summary>The body of the first chunk with the given tag; fails if it is missing or runs past the file's end.</summary>
    private static ReadOnlySpan<byte> Chunk(byte[] bytes, string tag)
    {
        // Chunks start after the 12 bytes of "RIFF", the file size and "WAVE".
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4, 4));
            // Checked before slicing or skipping; a negative length could otherwise move the walk
            // backwards.
            Assert.InRange(length, 0, bytes.Length - at - 8);
            if (Tag(bytes, at) == tag)
            {
                return bytes.AsSpan(at + 8, length);
            }
            // RIFF pads odd chunks to an even length: a body of 5 bytes advances 8 + 5 + 1 = 14.
            at += 8 + length + (length & 1);
        }
        Assert.Fail($"no '{tag}' chunk");
        return default;
    }

    private static int Peak(ReadOnlySpan<byte> samples)
    {
        var peak = 0;
        for (var i = 0; i + 1 < samples.Length; i += 2)
        {
            // Widening to int first matters for -32768, whose absolute value does not fit a short
            // and would make Math.Abs throw.
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(samples[i..])));
        }
        return peak;
    }
}
