using System.Collections;
using Zavir.Engine.Timing;

namespace Zavir.Game.Level;

/// <summary>The routine behind every build countdown: one less each second of game time, below 0 too, until the scene ends.</summary>
internal static class BuildCountdown
{
    static readonly WaitSeconds OneSecond = new(1f);

    public static IEnumerator Run(IBuildCountdown countdown)
    {
        while (true)
        {
            yield return OneSecond;
            countdown.timeLeft--;
        }
    }
}
