using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics2DInternal;

/// <summary>
/// Triggers are ordinary Aether fixtures whose contacts are switched off before the solver sees them.
/// Aether's own sensors test their overlap every step through distance proxies built anew, two arrays per
/// contact, so a spiked wall pressed into a cart of 300 balls would allocate kilobytes a step.
/// </summary>
internal static class TriggerContacts
{
    public static readonly PreSolveDelegate NoResponse = (Contact contact, ref Manifold _) =>
    {
        if (IsTrigger(contact)) contact.Enabled = false;
    };

    public static bool IsTrigger(Contact contact) =>
        contact.FixtureA.Tag is ShapeNode { IsTrigger: true } || contact.FixtureB.Tag is ShapeNode { IsTrigger: true };
}
