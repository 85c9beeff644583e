/*
 * Tests how the autopilot steers in battle. Steer moves a bare player seat by script, lets the
 * hands react each frame and records how far the finger is from the middle of the screen. The
 * tests read from those samples when it pushes, backs off and charges again, and a separate table
 * checks the rule that permits backing off.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.autoplay;

public class BattleHandsTests
{
    /// <summary>
    /// Plays the hands for some seconds and returns where the steering finger is, from the middle. The player's seat starts
    /// at <paramref name="playerX"/> and rolls toward the opponent at <paramref name="speed"/> until <paramref name="rollFor"/>
    /// seconds have passed (for ever when null); the opponent stays put on the right.
    /// </summary>
    private static List<(float Time, float Drag)> Steer(float seconds, float playerX = 0f, float speed = 2f, float? rollFor = 0.5f)
    {
        using var world = new GameWorld();
        var player = new GameObject("PlayerSeat").transform;
        player.position = new System.Numerics.Vector3(playerX, 0f, 0f);
        var opponent = new GameObject("BotSeat").transform;
        opponent.position = new System.Numerics.Vector3(5f, 0f, 0f);
        var hands = new BattleHands(world.Host.Input, new ScreenTapper(world.Host.Input, world.Host.Step));
        var drags = new List<(float, float)>();
        for (var t = 0f; t < seconds; t += world.Host.FrameTime)
        {
            // The seat moves before the hands play, so they react to this frame's position.
            if (rollFor is not { } roll || t < roll) player.position += new System.Numerics.Vector3(speed * world.Host.FrameTime, 0f, 0f);
            hands.Play(player, opponent);
            world.Host.Step();
            // Positive values lie right of the middle, which is toward the opponent at X 5.
            if (Input.touchCount > 0) drags.Add((Time.time, Input.GetTouch(0).position.X - Screen.width * 0.5f));
        }
        hands.Release();
        world.Host.Step();
        // A released touch is still reported for one frame as ended and is gone on the next.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        world.Host.Step();
        Assert.Equal(0, Input.touchCount);
        return drags;
    }

    [Fact]
    public void The_finger_drags_toward_the_opponent_then_backs_off_when_the_cart_stops_gaining_ground_then_charges_again()
    {
        const float rolled = 0.5f;
        var drags = Steer(4f, rollFor: rolled);

        float DragAt(float time) => drags.First(d => d.Time >= time).Drag;
        Assert.True(DragAt(0.3f) > 0f, "toward the opponent on the right");
        // The cart stops at 0.5 s, so the stall is complete StallSeconds later. The extra 0.3 s
        // gives the finger time to cross the middle.
        Assert.True(DragAt(rolled + BattleHands.StallSeconds + 0.3f) < 0f, "backing off after a stall");
        Assert.True(DragAt(rolled + BattleHands.StallSeconds + BattleHands.BackOffSeconds + 0.3f) > 0f, "charging again");
    }

    [Theory]
    [InlineData(-2f, 2f, 0.5f)]
    [InlineData(0f, 1f, null)]
    [InlineData(0f, 0f, null)]
    public void The_finger_keeps_pushing_on_its_own_half_while_gaining_ground_and_before_it_ever_did(float playerX, float speed, float? rollFor)
    {
        var drags = Steer(BattleHands.StallSeconds + BattleHands.BackOffSeconds + 1.5f, playerX, speed, rollFor);

        // The first tenth of a second is skipped, while the drag is still beginning.
        Assert.All(drags.Where(d => d.Time > 0.1f), d => Assert.True(d.Drag > 0f, $"backed off at {d.Time:0.00} s"));
    }

    [Theory]
    [InlineData(0.5f, 1f, false, true)]
    [InlineData(-0.5f, 1f, false, false)]
    [InlineData(-0.5f, -1f, false, true)]
    [InlineData(0.5f, -1f, false, false)]
    [InlineData(0f, 1f, false, true)]
    [InlineData(2f, 1f, true, false)]
    public void Backing_off_needs_the_opponents_half_and_no_risen_wall(float playerX, float toward, bool wallsUp,
        bool backsOff)
    {
        // Walls at -6 and 6 forbid backing off even though the player at 2 is still 4 away from
        // the nearer one.
        float[] walls = wallsUp ? [-6f, 6f] : [];
        Assert.Equal(backsOff, BattleHands.MayBackOff(playerX, toward, walls));
    }
}
