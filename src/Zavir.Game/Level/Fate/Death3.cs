/*
 * Works as Death does but reads the chapter-2 clock, TimerStart2; unlike Death2, it ignores
 * contact with the villain and pulses victory whether or not he is dead.
 */
using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>A chapter-2 body that kills the hero on contact.</summary>
public sealed class Death3 : Component, IOnStart, IOnContactBegin, IOnFrame
{
    public bool dead;
    Animator? anim;

    public void OnStart() => anim = TryGet<Animator>();

    public void OnContactBegin(SceneObject other)
    {
        if (other.Tag == DeathTouch.HeroTag) DeathTouch.KillHero(this, anim);
    }

    public void OnFrame() => DeathTouch.VictoryPulse(this, Find("Map").Get<TimerStart2>().Reading, anim, villainMustBeDead: false);
}
