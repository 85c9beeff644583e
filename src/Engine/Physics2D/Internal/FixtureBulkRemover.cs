using System.Linq.Expressions;
using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics2DInternal;

/// <summary>
/// Takes many fixtures off one body at once, as Aether's <c>Body.Remove</c> does for one: their contacts are
/// destroyed in a single walk of the body's contact list and the fixture list is compacted once, where removing
/// them one by one walks both lists and recomputes the mass for every fixture (a piece of a thousand balls
/// breaking off a cart took milliseconds). The mass is left to be reset by the caller. Bound once to Aether's
/// internals; where they cannot be found (another Aether version) <see cref="Available"/> is false.
/// </summary>
internal sealed class FixtureBulkRemover
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly FixtureBulkRemover? Bound = TryBind();

    private readonly Action<ContactManager, Contact> destroyContact;
    private readonly Action<Fixture, IBroadPhase> destroyProxies;
    private readonly Action<Fixture, Body?> setBody;
    private readonly Func<FixtureCollection, List<Fixture>> listOf;
    private readonly Action<FixtureCollection> changed;

    private FixtureBulkRemover()
    {
        destroyContact = (Action<ContactManager, Contact>)Delegate.CreateDelegate(typeof(Action<ContactManager, Contact>),
            typeof(ContactManager).GetMethod("Destroy", Members, [typeof(Contact)])!);
        destroyProxies = (Action<Fixture, IBroadPhase>)Delegate.CreateDelegate(typeof(Action<Fixture, IBroadPhase>),
            typeof(Fixture).GetMethod("DestroyProxies", Members, [typeof(IBroadPhase)])!);
        setBody = (Action<Fixture, Body?>)Delegate.CreateDelegate(typeof(Action<Fixture, Body?>),
            typeof(Fixture).GetProperty(nameof(Fixture.Body), Members)!.GetSetMethod(true)!);
        var collection = Expression.Parameter(typeof(FixtureCollection));
        listOf = Expression.Lambda<Func<FixtureCollection, List<Fixture>>>(
            Expression.Field(collection, typeof(FixtureCollection).GetField("_list", Members)!), collection).Compile();
        // the stamp that tells Aether's enumerators the list changed
        changed = Expression.Lambda<Action<FixtureCollection>>(
            Expression.PreIncrementAssign(Expression.Field(collection, typeof(FixtureCollection).GetField("_generationStamp", Members)!)), collection).Compile();
    }

    public static bool Available => Bound is not null;

    /// <summary>Takes every fixture of <paramref name="body"/> that <paramref name="leaving"/> picks off it.</summary>
    public static void Remove(Body body, Predicate<Fixture> leaving) => Bound!.RemoveAll(body, leaving);

    private void RemoveAll(Body body, Predicate<Fixture> leaving)
    {
        var world = body.World;
        if (world is not null)
        {
            for (var edge = body.ContactList; edge is not null;)
            {
                var c = edge.Contact;
                edge = edge.Next;
                if ((ReferenceEquals(c.FixtureA.Body, body) && leaving(c.FixtureA)) || (ReferenceEquals(c.FixtureB.Body, body) && leaving(c.FixtureB)))
                    destroyContact(world.ContactManager, c);
            }
        }
        var list = listOf(body.FixtureList);
        foreach (var f in list)
        {
            if (!leaving(f)) continue;
            if (world is not null && body.Enabled) destroyProxies(f, world.ContactManager.BroadPhase);
            setBody(f, null);
        }
        list.RemoveAll(static f => f.Body is null);
        changed(body.FixtureList);
    }

    private static FixtureBulkRemover? TryBind()
    {
        try { return new FixtureBulkRemover(); }
        catch (Exception e) when (e is ArgumentException or NullReferenceException or MissingMemberException or InvalidOperationException)
        {
            return null;
        }
    }
}
