using Zavir.Engine.Core;

namespace Zavir.Bench;

/// <summary>A contact handler as cheap as the game's: it counts, so delivery is measured and not the handler.</summary>
public sealed class PhysicsContactCounter : Component, IOnContactBegin
{
    public int Count;

    public void OnContactBegin(SceneObject other) => Count++;
}
