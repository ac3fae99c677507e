using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Drives one meteor of a chapter-2 level sideways for <see cref="stopForceTime"/> seconds from the level's start.</summary>
public sealed class SpawnSide2 : Component, IOnFrame
{
    public float MeteorSpeed = 7f;
    public SceneObject? Meteor;
    public float movingTime;
    public float stopForceTime = 4f;
    public bool ChangeLeft;
    public bool AlreadyIncreasedTime;
    public int DelaySiAici;

    public void OnFrame() => SidePush.Step(
        this, Find("Map").Get<TimerStart2>().Reading, Meteor, MeteorSpeed, ChangeLeft, DelaySiAici,
        ref movingTime, ref stopForceTime, ref AlreadyIncreasedTime);
}
