using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>A spawner whose one clone is scheduled before its first frame; the start-wave button does not reach it.</summary>
public sealed class Spawn_Diag : Component, IOnStart
{
    public SceneObject? spawnee;
    public bool stopSpawning;
    public float spawnTime;
    public float spawnDelay;
    public bool test_spawn;
    public bool already_spawned;
    public int delay_since_click;

    public void OnStart()
    {
        if (already_spawned) return;
        if (test_spawn) CallLater(MeteorSpawning.SpawnMethod, delay_since_click);
        else CallRepeating(MeteorSpawning.SpawnMethod, spawnTime, spawnDelay);
    }

    public void SpawnObject() => MeteorSpawning.SpawnOnce(this, spawnee, stopSpawning, ref already_spawned);
}
