using Microsoft.Xna.Framework.Audio;
using Zavir.Engine.Content;

namespace Zavir.Engine.Sound;

/// <summary>The real sound output through OpenAL: one effect per clip, one voice per playing source.</summary>
internal sealed class SoundDevice : IDisposable
{
    readonly Dictionary<SoundClip, SoundEffect> _effects = new();

    SoundDevice()
    {
    }

    /// <summary>Opens the device, or returns null with the reason when there is none (no hardware, no OpenAL library).</summary>
    public static SoundDevice? TryOpen(out string? failure)
    {
        AlsaErrorSilencer.Silence();
        try
        {
            // Making a sound is what brings OpenAL up; it throws here when there is no device.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            failure = null;
            return new SoundDevice();
        }
        catch (NoAudioHardwareException)
        {
            // Its own message points at console lines that are no longer printed.
            failure = "none was found";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            failure = e.Message;
            return null;
        }
    }

    public SoundEffectInstance Start(SoundClip clip, DecodedClip decoded, bool loop, float volume)
    {
        if (!_effects.TryGetValue(clip, out var effect))
            _effects[clip] = effect = new SoundEffect(decoded.Samples, decoded.SampleRate, decoded.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        var voice = effect.CreateInstance();
        voice.IsLooped = loop;
        voice.Volume = volume;
        voice.Play();
        return voice;
    }

    public void Dispose()
    {
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }
}
