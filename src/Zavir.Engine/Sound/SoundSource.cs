using Microsoft.Xna.Framework.Audio;
using Zavir.Engine.Content;
using Zavir.Engine.Core;

namespace Zavir.Engine.Sound;

/// <summary>Plays a clip: from the start on <see cref="Play"/>, looping or not, muted or not, at a volume.</summary>
public sealed class SoundSource : Component, IOnStart
{
    public SoundClip? Clip;
    public bool PlayOnStart;
    public bool Loop;
    public bool Mute;
    public float Volume = 1f;

    /// <summary>Seconds into the clip; runs on while muted.</summary>
    public double PlayPosition { get; internal set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>The device's voice while one plays this source.</summary>
    internal SoundEffectInstance? Voice;

    public void OnStart()
    {
        if (PlayOnStart) Play();
    }

    public void Play()
    {
        PlayPosition = 0;
        IsPlaying = Clip != null;
        Runtime.Audio.NoticePlay(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Runtime.Audio.NoticeStop(this);
    }
}
