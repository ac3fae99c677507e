using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Drives the chapter-2 villain's animator: dead once killed, triumphant once the level is lost; both can hold.</summary>
public sealed class GolemAnimation : Component, IOnStart, IOnFrame
{
    Animator? animGolem;

    public void OnStart() => animGolem = TryGet<Animator>();

    public void OnFrame()
    {
        if (DeathTouch.VillainDead(this)) animGolem!.SetBool("SalamIsDead", true);
        if (Find("Map").Get<TimerStart2>().Lost) animGolem!.SetBool("SalamHasWon", true);
    }
}
