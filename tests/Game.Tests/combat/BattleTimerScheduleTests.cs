/*
 * Checks the timetable of the tie-break: a warning some seconds ahead, walls that appear at twenty
 * seconds, and walls that then close in. Timer wires a BattleTimer to plain walls and a listener
 * that notes when each warning was heard. Tests then call Play, let game time run and look at the
 * listener and the walls, while Stop ends the schedule at whatever stage it has reached.
 */
using Engine;
using Game.Tests.arena;
using Tarvelin;

namespace Game.Tests.combat;

public class BattleTimerScheduleTests
{
    private sealed class WallNotice : IEventListenersWithData
    {
        public List<(float payload, float at)> Heard { get; } = [];

        /// <summary>
        /// The event arrives with any payload type, so the pattern keeps only float payloads with
        /// the wall warning's ID and ignores the rest.
        /// </summary>
        public void EventUpdate<T>(EventData<T> eventData)
        {
            if (eventData is EventData<float> notice && notice.eventID == EventID.NotifyWall) Heard.Add((notice.data, Time.time));
        }
    }

    /// <summary>
    /// The world must already exist, because the objects are created in it. The listener subscribes
    /// before Init and Play, so no warning can be missed.
    /// </summary>
    private static (BattleTimer, WallNotice) Timer(CombatWorld world, float notice)
    {
        var walls = PlainWalls.Controller();
        var timer = new GameObject("timer").AddComponent<BattleTimer>(t =>
        {
            t.wallController = walls;
            t.noticePeriod = notice;
            t.timeToAppearWall = 1f;
            t.timeToMoveWall = 6f;
        });
        var listener = new WallNotice();
        world.Bus.Subscribe(EventID.NotifyWall, listener);
        world.Host.Step();
        timer.Init();
        return (timer, listener);
    }

    /// <summary>
    /// The warning is due at 20 less the notice, so 5 s of notice gives 15 s. It is bracketed by
    /// 0.1 s on each side, as are the walls, which are still hidden at 19.9 s and up at 20.1 s.
    /// </summary>
    [Theory]
    [InlineData(5f, 15f)]
    [InlineData(3f, 17f)]
    [InlineData(8f, 12f)]
    public void The_warning_comes_notice_seconds_before_the_walls_at_twenty(float notice, float warnedAt)
    {
        using var world = new CombatWorld();
        var (timer, listener) = Timer(world, notice);
        var start = Time.time;
        timer.Play();
        world.Host.RunFor(warnedAt - 0.1f);
        Assert.Empty(listener.Heard);
        world.Host.RunFor(0.2f);
        var (payload, at) = Assert.Single(listener.Heard);
        Assert.Equal(notice, payload);
        Assert.Equal(warnedAt, at - start, 1);
        world.Host.RunFor(20f - warnedAt - 0.2f);
        Assert.False(timer.wallController!.leftWall!.gameObject.activeSelf);
        world.Host.RunFor(0.2f);
        Assert.True(timer.wallController.leftWall.gameObject.activeSelf);
    }

    /// <summary>
    /// With 5 s of notice the warning falls at 15 s, so a decision at 12 s comes before it and one
    /// at 17 s after it. Both precede the walls at 20 s, which therefore stay down.
    /// </summary>
    [Theory]
    [InlineData(12f, false)]
    [InlineData(17f, true)]
    public void An_early_decision_stops_the_schedule(float decidedAt, bool warned)
    {
        using var world = new CombatWorld();
        var (timer, listener) = Timer(world, 5f);
        timer.Play();
        world.Host.RunFor(decidedAt);
        timer.Stop();
        world.Host.RunFor(20f);
        Assert.Equal(warned ? 1 : 0, listener.Heard.Count);
        Assert.False(timer.wallController!.rightWall!.gameObject.activeSelf);
    }

    [Fact]
    public void With_the_tie_break_disabled_nothing_happens()
    {
        using var world = new CombatWorld();
        var (timer, listener) = Timer(world, 5f);
        // The switch is static and shared with other tests, hence the restore in the finally
        // block.
        Static.EnableTieBreak = false;
        try
        {
            timer.Play();
            world.Host.RunFor(40f);
            Assert.Empty(listener.Heard);
            Assert.False(timer.wallController!.leftWall!.gameObject.activeSelf);
        }
        finally
        {
            Static.EnableTieBreak = true;
        }
    }

    [Fact]
    public void The_walls_close_in_after_rising_and_stop_when_the_match_is_decided()
    {
        using var world = new CombatWorld();
        var (timer, _) = Timer(world, 5f);
        timer.Play();
        world.Host.RunFor(24f);
        var left = timer.wallController!.LeftWall!;
        // At 24 s the walls have had 1 s to rise and about 3 of their 6 s to move, so the left one
        // must be strictly on its way.
        Assert.InRange(left.localPosition.X, -22.9f, -7.1f);
        timer.Stop();
        var stoppedAt = left.localPosition;
        world.Host.RunFor(5f);
        Assert.Equal(stoppedAt, left.localPosition);
    }
}
