/*
 * Touching the hero sets PlayerDead on him and "isDead" on this body's own animator; each frame a
 * fresh clock reading decides whether the victory pulse is due.
 */
using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>A chapter-1 body that kills the hero on contact.</summary>
public sealed class Death : Component, IOnStart, IOnContactBegin, IOnFrame
{
    public bool dead;
    Animator? anim;

    public void OnStart() => anim = TryGet<Animator>();

    public void OnContactBegin(SceneObject other)
    {
        if (other.Tag == DeathTouch.HeroTag) DeathTouch.KillHero(this, anim);
    }

    public void OnFrame() => DeathTouch.VictoryPulse(this, Find("Map").Get<TimerStart>().Reading, anim, villainMustBeDead: false);
}
