using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>What the start-wave button does in either chapter once it has started the clock early: the spawners armed.</summary>
internal static class WaveStart
{
    /// <summary>The spawners the button arms, in the order it arms them.</summary>
    static readonly string[] SpawnerNames =
    [
        "Spawner", "Spawner2", "Spawner3", "Spawner4", "Spawner5", "Spawner6",
        "Spawner7", "Spawner8", "Spawner9", "Spawner10", "Spawner11",
    ];

    public static void ArmSpawners(Component button)
    {
        foreach (var name in SpawnerNames) button.Find(name).Get<Spawn>().test_spawn = true;
    }
}
