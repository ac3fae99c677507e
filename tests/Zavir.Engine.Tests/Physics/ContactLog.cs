using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Physics;

/// <summary>Records the tag of every object this one starts touching; can destroy its own object on contact.</summary>
public sealed class ContactLog : Component, IOnContactBegin
{
    public readonly List<string> Tags = new();
    public bool DestroySelf;

    public void OnContactBegin(SceneObject other)
    {
        Tags.Add(other.Tag);
        if (DestroySelf) Runtime.Objects.Destroy(Owner);
    }
}
