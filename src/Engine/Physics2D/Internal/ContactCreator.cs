/*
 * Builds a contact by hand from delegates bound to Aether's own members. The bindings are made
 * once, in the static field's initializer, and either all of them resolve or none is kept. Callers
 * read Available first, then call Create, which goes to Make: it asks Aether whether the bodies
 * may collide, lets Aether produce the contact object, then threads it into the manager's contact
 * list and into both bodies' edge lists. Those lists and the contact count must change together,
 * since Aether walks and unlinks them later.
 */
using System.Linq.Expressions;
using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics2DInternal;

/// <summary>
/// Makes an Aether contact the way Aether's own pair callback does, without its search of the second body's whole
/// contact list for an existing one: the broad phase already knows the pair has none. When two carts of thousands
/// of contacts meet, that search was most of the step. Bound once to Aether's internals; where they cannot be found
/// (another Aether version) <see cref="Available"/> is false and pairs go through Aether's callback as before.
/// </summary>
internal sealed class ContactCreator
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Null when any binding failed, so Create may only be called after Available returned true.
    /// </summary>
    private static readonly ContactCreator? Bound = TryBind();

    private readonly Func<ContactManager, Fixture, int, Fixture, int, Contact?> create;
    private readonly Func<Body, Body, bool> shouldCollide;
    private readonly Action<Contact, Contact?> setPrev;
    private readonly Action<Contact, Contact?> setNext;
    private readonly Action<ContactManager, int> setCount;
    private readonly Func<Contact, ContactEdge> nodeA;
    private readonly Func<Contact, ContactEdge> nodeB;
    private readonly Action<ContactEdge, Contact> setEdgeContact;
    private readonly Action<ContactEdge, Body> setEdgeOther;
    private readonly Action<ContactEdge, ContactEdge?> setEdgePrev;
    private readonly Action<ContactEdge, ContactEdge?> setEdgeNext;
    private readonly Action<Body, ContactEdge?> setContactList;

    /// <summary>
    /// Resolves every member by name. A missing or differently shaped one throws here, which
    /// TryBind turns into "not available", so a half-bound creator never gets out.
    /// </summary>
    private ContactCreator()
    {
        create = Method<Func<ContactManager, Fixture, int, Fixture, int, Contact?>>(typeof(Contact), "Create");
        shouldCollide = Method<Func<Body, Body, bool>>(typeof(Body), "ShouldCollide");
        setPrev = Setter<Action<Contact, Contact?>>(typeof(Contact), nameof(Contact.Prev));
        setNext = Setter<Action<Contact, Contact?>>(typeof(Contact), nameof(Contact.Next));
        setCount = Setter<Action<ContactManager, int>>(typeof(ContactManager), nameof(ContactManager.ContactCount));
        nodeA = Field(typeof(Contact).GetField("_nodeA", Members)!);
        nodeB = Field(typeof(Contact).GetField("_nodeB", Members)!);
        setEdgeContact = Setter<Action<ContactEdge, Contact>>(typeof(ContactEdge), nameof(ContactEdge.Contact));
        setEdgeOther = Setter<Action<ContactEdge, Body>>(typeof(ContactEdge), nameof(ContactEdge.Other));
        setEdgePrev = Setter<Action<ContactEdge, ContactEdge?>>(typeof(ContactEdge), nameof(ContactEdge.Prev));
        setEdgeNext = Setter<Action<ContactEdge, ContactEdge?>>(typeof(ContactEdge), nameof(ContactEdge.Next));
        setContactList = Setter<Action<Body, ContactEdge?>>(typeof(Body), nameof(Body.ContactList));
    }

    public static bool Available => Bound is not null;

    /// <summary>Makes the contact of two fixtures known to have none; false where Aether would refuse the pair.</summary>
    public static bool Create(ContactManager manager, Fixture fixtureA, int indexA, Fixture fixtureB, int indexB) =>
        Bound!.Make(manager, fixtureA, indexA, fixtureB, indexB);

    /// <summary>
    /// The caller guarantees the pair has no contact yet. Nothing here looks for one, so a second
    /// call for the same pair would link a duplicate.
    /// </summary>
    private bool Make(ContactManager manager, Fixture fixtureA, int indexA, Fixture fixtureB, int indexB)
    {
        if (!shouldCollide(fixtureB.Body, fixtureA.Body)) return false;
        if (manager.ContactFilter is not null || fixtureA.BeforeCollision is not null || fixtureB.BeforeCollision is not null) return false;
        var c = create(manager, fixtureA, indexA, fixtureB, indexB);
        if (c is null) return false;
        // creation may swap the fixtures
        var bodyA = c.FixtureA.Body;
        // Read from the contact rather than from the parameters, so that each edge below goes to
        // the body its side of the contact really belongs to.
        var bodyB = c.FixtureB.Body;
        var head = manager.ContactList;
        // The world list is a ring around a sentinel head, and the contact goes in right after it.
        // Its own Next is taken from head.Next before head.Next is overwritten; the other way
        // round the contact would point at itself and the rest of the list would be lost.
        setPrev(c, head);
        setNext(c, head.Next);
        setNext(head, c);
        setPrev(c.Next, c);
        setCount(manager, manager.ContactCount + 1);
        // Each edge hangs in one body's list and names the other body, hence the mirrored
        // arguments.
        Link(nodeA(c), c, bodyA, bodyB);
        Link(nodeB(c), c, bodyB, bodyA);
        // A sensor gives no push, so an overlap with one leaves sleeping bodies asleep.
        if (!c.FixtureA.IsSensor && !c.FixtureB.IsSensor)
        {
            bodyA.Awake = true;
            bodyB.Awake = true;
        }
        return true;
    }

    /// <summary>
    /// Pushes the edge onto the front of the body's list, which ends in null at both sides, unlike
    /// the world's ring. The old first edge is read from body.ContactList twice, so that property
    /// must be replaced last.
    /// </summary>
    private void Link(ContactEdge edge, Contact c, Body body, Body other)
    {
        setEdgeContact(edge, c);
        setEdgeOther(edge, other);
        setEdgePrev(edge, null);
        setEdgeNext(edge, body.ContactList);
        if (body.ContactList is { } first) setEdgePrev(first, edge);
        setContactList(body, edge);
    }

    private static ContactCreator? TryBind()
    {
        // Failure is swallowed because this runs in a static initializer: an exception leaving it
        // would make every later use of the type throw, Available included.
        try { return new ContactCreator(); }
        catch (Exception e) when (e is ArgumentException or NullReferenceException or MissingMemberException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Binds a method whose shape is given by the delegate type. The full parameter list is tried
    /// first, which fits a static method. If nothing matches, the first parameter is taken as the
    /// instance: for ShouldCollide the delegate takes (Body, Body), so a method taking one Body is
    /// looked up and the first argument becomes its receiver.
    /// </summary>
    private static T Method<T>(Type owner, string name) where T : Delegate
    {
        var invoke = typeof(T).GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => p.ParameterType).ToArray();
        bool isStatic = owner.GetMethod(name, Members, parameters) is not null;
        var method = isStatic ? owner.GetMethod(name, Members, parameters)! : owner.GetMethod(name, Members, parameters[1..])!;
        return (T)Delegate.CreateDelegate(typeof(T), method);
    }

    /// <summary>
    /// The delegate's first parameter is the object to write to. GetSetMethod(true) also finds
    /// setters that are not public.
    /// </summary>
    private static T Setter<T>(Type owner, string property) where T : Delegate =>
        (T)Delegate.CreateDelegate(typeof(T), owner.GetProperty(property, Members)!.GetSetMethod(true)!);

    /// <summary>
    /// A field has no accessor to make a delegate from, so a small getter is compiled instead;
    /// after that a read costs a delegate call, not reflection.
    /// </summary>
    private static Func<Contact, ContactEdge> Field(FieldInfo field)
    {
        var contact = Expression.Parameter(typeof(Contact));
        return Expression.Lambda<Func<Contact, ContactEdge>>(Expression.Field(contact, field), contact).Compile();
    }
}
