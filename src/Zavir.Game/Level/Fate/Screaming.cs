/*
 * Holds the clips, times and once-only flags that HeroVoice works on; the flags go by ref, so a
 * clip once played stays marked here.
 */
using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Level;

/// <summary>The hero's voice in a chapter-1 level.</summary>
public sealed class Screaming : Component, IOnStart, IOnFrame, IOnContactBegin
{
    SoundSource? zavirAudio;
    public SoundClip? screaming;
    public SoundClip? hurt;
    public SoundClip? winning;
    bool screamed;
    bool cried;
    bool wohoed;
    public int screamingTime = 10;
    public int wohooTime = 13;

    public void OnStart() => zavirAudio = TryGet<SoundSource>();

    /// <summary>
    /// A clip starts only on a frame whose clock second equals its time, 10 or 13 by default, and
    /// not if the hero is dead.
    /// </summary>
    public void OnFrame() => HeroVoice.Step(
        this, Find("Map").Get<TimerStart>().Reading, zavirAudio, screaming, winning,
        screamingTime, wohooTime, villainMustBeDead: false, ref screamed, ref wohoed);

    public void OnContactBegin(SceneObject other) => HeroVoice.Hurt(other, zavirAudio, hurt, ref cried);
}
