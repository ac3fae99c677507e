using Zavir.Engine.Animation;
using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>What the bodies that kill on contact share: the kill itself and the victory pulse on their animator.</summary>
internal static class DeathTouch
{
    public const string HeroTag = "zavir_basic";
    public const string VillainTag = "evil_zavir";

    /// <summary>The hero's flag is set before the animator is touched, so a body without one still kills.</summary>
    public static void KillHero(Component body, Animator? anim)
    {
        body.Find(LevelClockSteps.HeroName).Get<PlayerHealth>().PlayerDead = true;
        anim!.SetBool("isDead", true);
    }

    public static void KillVillain(Component body) => body.Find(EvilHealth.VillainName).Get<EvilHealth>().EvilDead = true;

    public static bool VillainDead(Component reader) => reader.Find(EvilHealth.VillainName).Get<EvilHealth>().EvilDead;

    /// <summary>Past the deadline with the hero alive: "isVictory" raised and dropped at once, so it reads false after the step.</summary>
    public static void VictoryPulse(Component body, ClockReading clock, Animator? anim, bool villainMustBeDead)
    {
        var deadlinePassed = clock.DeadlinePassed;
        var heroDead = LevelClockSteps.HeroDead(body);
        if (!deadlinePassed || heroDead) return;
        if (villainMustBeDead && !VillainDead(body)) return;
        anim!.SetBool("isVictory", true);
        anim.SetBool("isVictory", false);
    }
}
