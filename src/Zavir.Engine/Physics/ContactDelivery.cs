using nkast.Aether.Physics2D.Dynamics.Contacts;
using Zavir.Engine.Core;

namespace Zavir.Engine.Physics;

/// <summary>
/// Passes each contact begin to the contact handlers on both objects, during the step. The world is
/// locked meanwhile; handlers only request changes (destroys happen at the end of the frame).
/// </summary>
internal sealed class ContactDelivery
{
    readonly CallGuard _guard;

    public ContactDelivery(CallGuard guard) => _guard = guard;

    public bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Body.Tag is not BodyLink a || contact.FixtureB.Body.Tag is not BodyLink b) return true;
        if (a.Owner.IsDestroyed || b.Owner.IsDestroyed) return true;
        Deliver(a.Owner, b.Owner);
        Deliver(b.Owner, a.Owner);
        return true;
    }

    /// <summary>Disabled components hear contacts too: the switch only mutes frame, UI and pointer calls.</summary>
    void Deliver(SceneObject receiver, SceneObject other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Type.HasContact && component.Created) _guard.RunContact((IOnContactBegin)component, other);
        }
    }
}
