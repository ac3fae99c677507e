using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Drives the hero's animator in a chapter-1 level.</summary>
public sealed class ZavirAnimation : Component, IOnStart, IOnFrame
{
    Animator? anim;

    public void OnStart() => anim = TryGet<Animator>();

    public void OnFrame() => HeroAnimation.Step(this, Find("Map").Get<TimerStart>().Reading, anim);
}
