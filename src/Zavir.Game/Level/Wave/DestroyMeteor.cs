using Zavir.Engine.Core;

namespace Zavir.Game.Level;

/// <summary>Removes its object <see cref="lifetime"/> seconds after the object's first frame; meteor templates carry it.</summary>
public sealed class DestroyMeteor : Component, IOnStart
{
    public float lifetime;

    public void OnStart() => Runtime.Objects.Destroy(Owner, lifetime);
}
