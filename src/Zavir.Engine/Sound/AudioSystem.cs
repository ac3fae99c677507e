using Microsoft.Xna.Framework.Audio;
using Zavir.Engine.Content;
using Zavir.Engine.Diagnostics;

namespace Zavir.Engine.Sound;

/// <summary>
/// The sound device (or its absence), the mixers, and the sources that play. Play positions advance by
/// real frame time whether or not a device plays them, so a run without sound behaves the same. The
/// "main" mixer's volume scales every source.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const string MainMixer = "main";

    readonly DebugLog _log;
    readonly Dictionary<string, AudioMixer> _mixers = new(StringComparer.Ordinal);
    readonly Dictionary<SoundClip, DecodedClip?> _clips = new();
    readonly List<SoundSource> _playing = new();
    readonly SoundDevice? _device;

    /// <summary>With <paramref name="soundDevice"/> the system tries to open the device and runs silent when that fails.</summary>
    public AudioSystem(DebugLog log, bool soundDevice)
    {
        _log = log;
        if (soundDevice)
        {
            _device = SoundDevice.TryOpen(out var failure);
            if (_device == null) log.Write($"No sound device ({failure}); the game runs silent.");
        }
    }

    /// <summary>The mixer of that name, made on first use; scenes name it "main".</summary>
    public AudioMixer Mixer(string name)
    {
        if (!_mixers.TryGetValue(name, out var mixer)) _mixers[name] = mixer = new AudioMixer(name);
        return mixer;
    }

    /// <summary>The clip's length in seconds; 0 for a file that cannot be read (logged once).</summary>
    public double LengthOf(SoundClip clip) => Decoded(clip)?.Seconds ?? 0;

    DecodedClip? Decoded(SoundClip clip)
    {
        if (_clips.TryGetValue(clip, out var known)) return known;
        DecodedClip? decoded = null;
        try
        {
            decoded = ClipDecoder.Decode(clip.FullPath);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Write($"The sound {clip.Path} cannot be read: {e.Message}");
        }
        _clips[clip] = decoded;
        return decoded;
    }

    internal void NoticePlay(SoundSource source)
    {
        source.Voice?.Dispose();
        source.Voice = null;
        var decoded = source.Clip == null ? null : Decoded(source.Clip);
        if (decoded == null || decoded.Seconds <= 0)
        {
            source.IsPlaying = false;
            return;
        }
        if (_device != null) source.Voice = _device.Start(source.Clip!, decoded, source.Loop, VolumeOf(source));
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void NoticeStop(SoundSource source)
    {
        source.Voice?.Dispose();
        source.Voice = null;
        _playing.Remove(source);
    }

    float VolumeOf(SoundSource source) => source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f) * Mixer(MainMixer).Gain;

    /// <summary>Moves every playing source on by the real frame time and applies volume, mute and looping to its voice.</summary>
    internal void Update(double realSeconds)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            var length = source.Clip == null ? 0 : LengthOf(source.Clip);
            if (source.Owner.IsDestroyed || !source.IsPlaying || length <= 0)
            {
                Finish(source, i);
                continue;
            }
            var position = source.PlayPosition + realSeconds;
            if (position >= length)
            {
                if (!source.Loop)
                {
                    Finish(source, i);
                    continue;
                }
                position %= length;
            }
            source.PlayPosition = position;
            if (source.Voice is { } voice)
            {
                voice.Volume = VolumeOf(source);
                voice.IsLooped = source.Loop;
            }
        }
    }

    /// <summary>A source that played to its end is back at the start, as after a stop.</summary>
    void Finish(SoundSource source, int index)
    {
        source.IsPlaying = false;
        source.PlayPosition = 0;
        source.Voice?.Dispose();
        source.Voice = null;
        _playing.RemoveAt(index);
    }

    public void Dispose()
    {
        foreach (var source in _playing)
        {
            source.Voice?.Dispose();
            source.Voice = null;
        }
        _playing.Clear();
        _device?.Dispose();
    }
}
