/*
 * Decodes a whole sound file into memory as a DecodedClip of little-endian 16-bit samples with its
 * rate and channel count. Decode picks the format by file extension; DecodeWav walks the chunks of
 * a WAV file, widening 8-bit samples, and DecodeOgg converts the floats that NVorbis delivers.
 * Unusable WAV content is thrown as InvalidDataException, which AudioSystem logs and then treats
 * as a clip of length 0.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Zavir.Engine.Sound;

/// <summary>Reads WAV (8- or 16-bit PCM) and OGG Vorbis files into 16-bit PCM.</summary>
public static class ClipDecoder
{
    /// <summary>
    /// Anything not named .ogg goes to the WAV reader, whose header check turns other formats away.
    /// </summary>
    public static DecodedClip Decode(string path) =>
        Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase) ? DecodeOgg(path) : DecodeWav(File.ReadAllBytes(path), path);

    public static DecodedClip DecodeWav(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name} is not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            // The declared length is cut to the bytes that remain, so a truncated file yields the
            // data it has and the cast to int cannot overflow.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4)), (uint)(file.Length - at - 8));
            var body = file.Slice(at + 8, length);
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                if (BinaryPrimitives.ReadUInt16LittleEndian(body) != 1) throw new InvalidDataException($"{name}: only uncompressed PCM WAV files are read.");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The format chunk must come first; without it channels is still 0 and this test
                // fails.
                if (channels is < 1 or > 2 || rate <= 0 || bits is not (8 or 16))
                    throw new InvalidDataException($"{name}: needs mono or stereo 8- or 16-bit PCM before its data.");
                // An odd last byte is half a sample and is dropped: 5 bytes become 4.
                return new DecodedClip(bits == 16 ? body[..(body.Length & ~1)].ToArray() : Widen(body), rate, channels);
            }
            // Chunks are padded to an even length: a body of 3 bytes moves on by 12.
            at += 8 + length + (length & 1);
        }
        throw new InvalidDataException($"{name} has no sound data.");
    }

    static byte[] Widen(ReadOnlySpan<byte> unsigned8)
    {
        var samples = new byte[unsigned8.Length * 2];
        // 8-bit samples are unsigned around 128: 0 becomes −32768, 128 becomes 0 and 255 becomes
        // 32512.
        for (var i = 0; i < unsigned8.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples.AsSpan(i * 2), (short)((unsigned8[i] - 128) << 8));
        return samples;
    }

    static DecodedClip DecodeOgg(string path)
    {
        using var reader = new VorbisReader(path);
        // TotalSamples counts per channel, so stereo needs twice as many floats.
        var floats = new float[reader.TotalSamples * reader.Channels];
        var read = reader.ReadSamples(floats, 0, floats.Length);
        var samples = new byte[read * 2];
        // Converts only what was read. Clamping keeps peaks beyond ±1 from wrapping round in the
        // cast to short.
        for (var i = 0; i < read; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples.AsSpan(i * 2), (short)(Math.Clamp(floats[i], -1f, 1f) * short.MaxValue));
        return new DecodedClip(samples, reader.SampleRate, reader.Channels);
    }
}
