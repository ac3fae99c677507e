using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>A chapter-2 body that kills whichever of the hero and the villain it touches.</summary>
public sealed class Death2 : Component, IOnStart, IOnContactBegin, IOnFrame
{
    public bool dead;
    Animator? anim;

    public void OnStart() => anim = TryGet<Animator>();

    public void OnContactBegin(SceneObject other)
    {
        if (other.Tag == DeathTouch.HeroTag) DeathTouch.KillHero(this, anim);
        if (other.Tag == DeathTouch.VillainTag) DeathTouch.KillVillain(this);
    }

    public void OnFrame() => DeathTouch.VictoryPulse(this, Find("Map").Get<TimerStart2>().Reading, anim, villainMustBeDead: true);
}
