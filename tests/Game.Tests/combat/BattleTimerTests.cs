/*
 * Checks the timer's warning with only an event bus and a recording listener around it. The
 * constructor sets these up afresh for each test, and the listener writes what it hears into the
 * shared journal.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.combat;

public class BattleTimerTests : FreshWorldTests
{
    private readonly List<string> journal = [];
    private readonly RecordingListener listener;
    private readonly BattleTimer timer;

    public BattleTimerTests()
    {
        var bus = new GameObject("bus").AddComponent<EventManager>();
        listener = new RecordingListener("l", journal);
        bus.Subscribe(EventID.NotifyWall, (IEventListenersWithData)listener);
        // No wall controller is attached, and neither test lets a running schedule reach the
        // twenty seconds at which walls would be needed.
        timer = new GameObject("timer").AddComponent<BattleTimer>(t => t.noticePeriod = 3f);
    }

    [Fact]
    public void The_warning_comes_the_notice_period_before_twenty_seconds()
    {
        // With 3 s of notice the warning is due at 17 s, so it is looked for at 16.9 s and 17.1 s.
        timer.Play();
        world.Host.RunFor(16.9f);
        Assert.Empty(journal);
        world.Host.RunFor(0.2f);
        // Single is the runtime's name for float, the type of the payload.
        Assert.Equal(["l:NotifyWall<Single>"], journal);
        Assert.Equal(3f, ((EventData<float>)listener.payloads[0]!).data);
    }

    [Fact]
    public void Stopping_or_disabling_the_tie_break_means_no_warning()
    {
        timer.Play();
        world.Host.RunFor(10f);
        timer.Stop();
        Assert.Null(timer.timerRoutine);
        Static.EnableTieBreak = false;
        timer.Play();
        Assert.Null(timer.timerRoutine);
        world.Host.RunFor(15f);
        Assert.Empty(journal);
    }
}
