/*
 * Pins down how the event bus delivers, subscribes and replaces itself. Listeners write to one
 * shared journal, so a test can compare the order of calls across listeners as a single list.
 * Plain events and events with a payload go through separate subscriptions, and the tests exercise
 * both. The bus lives in the world that the base class provides, and the last test steps that
 * world to let destruction take effect.
 */
using Engine;

namespace Game.Tests.core;

public class EventManagerTests : FreshWorldTests
{
    private readonly List<string> journal = [];
    private readonly EventManager bus;

    /// <summary>
    /// The test framework builds a new instance for each test, so each starts with an empty journal
    /// and its own bus.
    /// </summary>
    public EventManagerTests() => bus = new GameObject("bus").AddComponent<EventManager>();

    [Fact]
    public void Listeners_are_called_once_each_in_subscription_order()
    {
        var a = new RecordingListener("a", journal);
        var b = new RecordingListener("b", journal);
        // The listener implements both interfaces, so the cast picks the overload and with it the
        // list it joins.
        bus.Subscribe(EventID.Play, (IEventListeners)b);
        bus.Subscribe(EventID.Play, (IEventListeners)a);
        // A repeated subscription must neither add a second call nor move the listener to the end.
        bus.Subscribe(EventID.Play, (IEventListeners)b);
        bus.Notify(EventID.Play);
        Assert.Equal(["b:Play", "a:Play"], journal);
    }

    [Fact]
    public void Plain_and_payload_lists_are_independent()
    {
        var plain = new RecordingListener("plain", journal);
        var typed = new RecordingListener("typed", journal);
        bus.Subscribe(EventID.NotifyWall, (IEventListeners)plain);
        bus.Subscribe(EventID.Play, typed as IEventListenersWithData);
        bus.Notify(new EventData<float>(EventID.NotifyWall, 3f));
        bus.Notify(EventID.Play);
        // Each listener sits in the list that its event did not use, so neither is called although
        // the identifiers match.
        Assert.Empty(journal);
        bus.Subscribe(EventID.NotifyWall, typed as IEventListenersWithData);
        bus.Notify(new EventData<float>(EventID.NotifyWall, 3f));
        Assert.Equal(["typed:NotifyWall<Single>"], journal);
    }

    [Fact]
    public void Every_payload_listener_gets_the_same_event_object()
    {
        var a = new RecordingListener("a", journal);
        var b = new RecordingListener("b", journal);
        bus.Subscribe(EventID.Shoot, a as IEventListenersWithData);
        bus.Subscribe(EventID.Shoot, b as IEventListenersWithData);
        var sent = new EventData<int>(EventID.Shoot, 7);
        bus.Notify(sent);
        Assert.Same(sent, Assert.Single(a.payloads));
        Assert.Same(sent, Assert.Single(b.payloads));
    }

    [Fact]
    public void Dispatch_reaches_exactly_the_listeners_subscribed_when_it_began()
    {
        var first = new RecordingListener("first", journal);
        var second = new RecordingListener("second", journal);
        var late = new RecordingListener("late", journal);
        // Changes the subscriptions in the middle of a dispatch: the removed listener is still
        // called this time and the added one is not. The callback clears itself so that the second
        // Notify runs against a settled list.
        first.onEvent = () =>
        {
            bus.Unsubscribe(EventID.Die, (IEventListeners)second);
            bus.Subscribe(EventID.Die, (IEventListeners)late);
            first.onEvent = null;
        };
        bus.Subscribe(EventID.Die, (IEventListeners)first);
        bus.Subscribe(EventID.Die, (IEventListeners)second);
        bus.Notify(EventID.Die);
        Assert.Equal(["first:Die", "second:Die"], journal);
        journal.Clear();
        bus.Notify(EventID.Die);
        Assert.Equal(["first:Die", "late:Die"], journal);
    }

    [Fact]
    public void Unsubscribing_the_last_listener_removes_the_identifier_from_the_dump()
    {
        var a = new RecordingListener("a", journal);
        var b = new RecordingListener("b", journal);
        bus.Subscribe(EventID.Play, (IEventListeners)a);
        bus.Subscribe(EventID.Play, (IEventListeners)b);
        bus.Subscribe(EventID.Replay, (IEventListeners)a);
        bus.Unsubscribe(EventID.Replay, (IEventListeners)a);
        // No one subscribed to Hide; this call must leave the dump unchanged.
        bus.Unsubscribe(EventID.Hide, (IEventListeners)a);
        bus.AmountEventWithoutData();
        // The expected text must equal a whole log message. Replay lost its only listener, so one
        // key remains, with two listeners.
        Assert.Contains(
            "Số lượng phần tử trong Dictionary Event Without Data: 1\nKey: Play, Số lượng phần tử trong List: 2",
            world.Host.Log.Entries.Select(e => e.Message));
        bus.Subscribe(EventID.Die, a as IEventListenersWithData);
        bus.AmountEventWithData();
        Assert.Contains(
            "Số lượng phần tử trong Dictionary Event With Data: 1\nKey: Die, Số lượng phần tử trong List: 1",
            world.Host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Notifying_without_listeners_and_unsubscribing_strangers_do_nothing()
    {
        var a = new RecordingListener("a", journal);
        bus.Unsubscribe(EventID.Play, (IEventListeners)a);
        bus.Unsubscribe(EventID.Play, a as IEventListenersWithData);
        bus.Notify(EventID.Play);
        // A payload type private to this class shows that the bus accepts types it has no prior
        // knowledge of.
        bus.Notify(new EventData<CartTypeProbe>(EventID.Die, new CartTypeProbe()));
        Assert.Empty(journal);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_second_bus_destroys_itself_and_the_next_one_after_the_first_takes_over()
    {
        var second = new GameObject("second").AddComponent<EventManager>();
        world.Host.Step();
        // The variable still holds its reference; the comparison turns true because the object was
        // destroyed.
        Assert.True(second == null);
        Assert.Same(bus, EventManager.Instance);
        EngineObject.Destroy(bus.gameObject);
        // The first bus has to be gone before the third is created, or the third would count as
        // the duplicate.
        world.Host.Step();
        var third = new GameObject("third").AddComponent<EventManager>();
        Assert.Same(third, EventManager.Instance);
    }

    private readonly struct CartTypeProbe;
}
