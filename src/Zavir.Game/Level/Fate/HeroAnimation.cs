using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The hero's animator driven from the clock and his flag: screaming through the wave, dead, or victorious.</summary>
internal static class HeroAnimation
{
    public static void Step(Component hero, ClockReading clock, Animator? anim)
    {
        if (clock.timeLeft <= 0 && !clock.Won) anim!.SetBool("isScreaming", true);
        if (LevelClockSteps.HeroDead(hero)) anim!.SetBool("isDead", true);
        if (clock.Won)
        {
            anim!.SetBool("isVictory", true);
            anim.SetBool("isScreaming", false);
        }
    }
}
