using System.Numerics;
using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Physics;

/// <summary>Records the tag of every object this one starts touching; on contact it can destroy its own or another object, or move its own.</summary>
public sealed class ContactLog : Component, IOnContactBegin
{
    public readonly List<string> Tags = new();
    public bool DestroySelf;
    public SceneObject? DestroyOther;
    public Vector3? MoveTo;

    public void OnContactBegin(SceneObject other)
    {
        Tags.Add(other.Tag);
        if (DestroySelf) Runtime.Objects.Destroy(Owner);
        if (DestroyOther != null) Runtime.Objects.Destroy(DestroyOther);
        if (MoveTo is { } place) Owner.Position = place;
    }
}
