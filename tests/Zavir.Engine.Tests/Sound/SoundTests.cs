/*
 * Checks mixer volume, the play position of a sound source and WAV decoding. No sound file is
 * needed, because Wav builds a silent clip of a chosen length in memory. The playback test writes
 * that clip to a temp folder and steps a headless game, so the position follows game time and not
 * real time.
 */
using System.Buffers.Binary;
using Zavir.Engine.Content;
using Zavir.Engine.Headless;
using Zavir.Engine.Sound;

namespace Zavir.Engine.Tests.Sound;

public class SoundTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. The ends are clamped: -80 would give 0.0001 but must
    /// read as 0, and 6 would give about 2 but must read as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    [InlineData(6f, 1f)]
    public void MixerVolumeIsInDecibels(float decibels, float gain)
    {
        var mixer = new AudioMixer("main");
        Assert.True(mixer.SetFloat("volume", decibels));
        Assert.Equal(gain, mixer.Gain, 4);
    }

    [Fact]
    public void AnUnknownMixerParameterIsRefused()
    {
        var mixer = new AudioMixer("main");
        Assert.False(mixer.SetFloat("pitch", 2f));
        Assert.False(mixer.TryGetFloat("pitch", out _));
    }

    /// <summary>
    /// The clip lasts 1 s. After 1.5 s a source without loop has stopped and reads 0, while a
    /// looping one reads 0.5. Muting does not hold the position back: 2.25 s wraps twice, to 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5, 0.5, true)]
    [InlineData(false, true, 0.5, 0.5, true)]
    [InlineData(false, false, 1.5, 0, false)]
    [InlineData(true, false, 1.5, 0.5, true)]
    [InlineData(true, true, 2.25, 0.25, true)]
    public void PlayPositionRunsOnWithoutADeviceAndLoopsWrap(bool loop, bool mute, double seconds, double position, bool playing)
    {
        var folder = Directory.CreateTempSubdirectory("zavir-sound-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "beep.wav"), Wav(seconds: 1.0));
            // Every duration is a whole number of 0.25 s frames. The game is declared inside the
            // try, so it is disposed before the finally block deletes its folder.
            using var game = HeadlessGame.Create([typeof(SoundTests).Assembly], [folder], includeBuiltInContent: false, frameSeconds: 0.25);
            var source = game.Runtime.Objects.Create("Speaker").Add<SoundSource>();
            (source.Clip, source.Loop, source.Mute) = (game.Runtime.Content.Sound("beep.wav"), loop, mute);
            game.Frame();
            source.Play();
            game.RunSeconds(seconds);
            Assert.Equal(position, source.PlayPosition, 3);
            Assert.Equal(playing, source.IsPlaying);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WavFilesDecodeToSixteenBitSamples()
    {
        var clip = ClipDecoder.DecodeWav(Wav(seconds: 0.5), "beep.wav");
        Assert.Equal((8000, 1, 0.5), (clip.SampleRate, clip.Channels, clip.Seconds));
        // The RIFF mark is right but the form type is not WAVE, so the decoder must check both.
        Assert.Throws<InvalidDataException>(() => ClipDecoder.DecodeWav("RIFF....WAVX"u8, "bad.wav"));
    }

    /// <summary>A mono 16-bit 8 kHz WAV file of silence.</summary>
    static byte[] Wav(double seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        // The header takes 44 bytes and each sample 2, so half a second is 4000 samples and 8044
        // bytes. A new array is all zeros, which is silence.
        var file = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the mark and the size field itself, 8 bytes together.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        // Format 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), samples * 2);
        return file;
    }
}
