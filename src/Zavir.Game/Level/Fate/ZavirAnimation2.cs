using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Drives the hero's animator in a chapter-2 level.</summary>
public sealed class ZavirAnimation2 : Component, IOnStart, IOnFrame
{
    Animator? anim;

    public void OnStart() => anim = TryGet<Animator>();

    public void OnFrame() => HeroAnimation.Step(this, Find("Map").Get<TimerStart2>().Reading, anim);
}
