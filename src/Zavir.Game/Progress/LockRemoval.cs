using Zavir.Engine.Core;

namespace Zavir.Game.Progress;

/// <summary>What both chapter lists do with their locks: remove every lock whose button is open.</summary>
internal static class LockRemoval
{
    /// <summary>
    /// Destroys the locks in order while <paramref name="level"/> reaches their threshold; the thresholds
    /// never fall, so the first closed lock ends it.
    /// </summary>
    public static void RemoveOpenLocks(Component owner, int level, ReadOnlySpan<SceneObject?> locks, Func<int, int> thresholdOfLock)
    {
        for (var k = 1; k <= locks.Length; k++)
        {
            if (level < thresholdOfLock(k)) break;
            owner.Runtime.Objects.Destroy(locks[k - 1]!);
        }
    }
}
