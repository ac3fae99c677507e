using Zavir.Engine.Content;
using Zavir.Engine.Core;
using Zavir.Engine.Sound;

namespace Zavir.Game.Level;

/// <summary>The hero's three voice clips, each at most once a level: a scream and a cheer at clock seconds, a cry at his first hit.</summary>
internal static class HeroVoice
{
    public static void Step(
        Component hero, ClockReading clock, SoundSource? voice, SoundClip? screaming, SoundClip? winning,
        int screamingTime, int wohooTime, bool villainMustBeDead, ref bool screamed, ref bool wohoed)
    {
        if (clock.seconds == screamingTime && !screamed && !LevelClockSteps.HeroDead(hero))
        {
            Play(voice, screaming);
            screamed = true;
        }
        if (clock.seconds == wohooTime && !wohoed && !LevelClockSteps.HeroDead(hero)
            && (!villainMustBeDead || DeathTouch.VillainDead(hero)))
        {
            Play(voice, winning);
            wohoed = true;
        }
    }

    public static void Hurt(SceneObject other, SoundSource? voice, SoundClip? hurt, ref bool cried)
    {
        if ((other.Tag == "planks" || other.Tag == "meteors") && !cried)
        {
            Play(voice, hurt);
            cried = true;
        }
    }

    /// <summary>A new clip cuts off whatever the hero was saying.</summary>
    static void Play(SoundSource? voice, SoundClip? clip)
    {
        voice!.Clip = clip;
        voice.Play();
    }
}
