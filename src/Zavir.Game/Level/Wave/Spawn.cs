using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>
/// A spawner the start-wave button arms: one clone of <see cref="spawnee"/>, <see cref="spawnTime"/> seconds after
/// its first frame or <see cref="delay_since_click"/> seconds after it is armed, whichever is earlier.
/// </summary>
public sealed class Spawn : Component, IOnFrame
{
    public SceneObject? spawnee;
    public bool stopSpawning;
    public float spawnTime;
    public float spawnDelay;
    public bool test_spawn;
    public bool already_spawned;
    public int delay_since_click;

    // Every frame asks for a call, but only the earliest one can make the clone, so only that one is kept
    // pending: calls never pile up over a level.
    double _pendingDue = double.PositiveInfinity;
    float _pendingInterval;

    public void OnFrame()
    {
        if (already_spawned) return;
        if (test_spawn) Request(delay_since_click, 0f);
        else Request(spawnTime, spawnDelay);
    }

    void Request(float delay, float interval)
    {
        var due = Time.Now + Math.Max(0f, delay);
        if (due >= _pendingDue) return;
        CancelCalls(MeteorSpawning.SpawnMethod);
        _pendingDue = due;
        _pendingInterval = interval;
        CallRepeating(MeteorSpawning.SpawnMethod, delay, interval);
    }

    public void SpawnObject()
    {
        // The kept call has come: a repeating one is due again an interval on, a single or cancelled one is gone.
        _pendingDue = _pendingInterval > 0f && !stopSpawning ? _pendingDue + _pendingInterval : double.PositiveInfinity;
        MeteorSpawning.SpawnOnce(this, spawnee, stopSpawning, ref already_spawned);
    }
}
