using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>A chapter-1 body that kills the hero on contact; behaves as <see cref="Death"/>.</summary>
public sealed class EvilZavirDead : Component, IOnStart, IOnContactBegin, IOnFrame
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
