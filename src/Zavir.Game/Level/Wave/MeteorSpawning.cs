using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>The one clone a spawner makes, shared by both spawner kinds.</summary>
internal static class MeteorSpawning
{
    public const string SpawnMethod = "SpawnObject";

    public static void SpawnOnce(Component spawner, SceneObject? spawnee, bool stopSpawning, ref bool alreadySpawned)
    {
        if (stopSpawning) spawner.CancelCalls(SpawnMethod);
        if (alreadySpawned) return;
        spawner.Runtime.Objects.Clone(spawnee!, spawner.Owner.Position, spawner.Owner.Rotation);
        alreadySpawned = true;
    }
}
