using Engine;
using Tarvelin;

namespace Game.Tests.autoplay;

public class BattleHandsTests
{
    /// <summary>Plays the hands for some seconds against still carts and returns where the steering finger is, from the middle.</summary>
    private static List<(float Time, float Drag)> SteerAgainstStillCarts(float seconds, float playerX = 0f)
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
            hands.Play(player, opponent);
            world.Host.Step();
            if (Input.touchCount > 0) drags.Add((Time.time, Input.GetTouch(0).position.X - Screen.width * 0.5f));
        }
        hands.Release();
        world.Host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        world.Host.Step();
        Assert.Equal(0, Input.touchCount);
        return drags;
    }

    [Fact]
    public void The_finger_drags_toward_the_opponent_then_backs_off_when_the_carts_stay_put_then_charges_again()
    {
        var drags = SteerAgainstStillCarts(4f);

        float DragAt(float time) => drags.First(d => d.Time >= time).Drag;
        Assert.True(DragAt(0.5f) > 0f, "toward the opponent on the right");
        Assert.True(DragAt(BattleHands.StallSeconds + 0.3f) < 0f, "backing off after a stall");
        Assert.True(DragAt(BattleHands.StallSeconds + BattleHands.BackOffSeconds + 0.3f) > 0f, "charging again");
    }

    [Fact]
    public void On_its_own_half_the_finger_keeps_pushing_through_a_stall()
    {
        var drags = SteerAgainstStillCarts(BattleHands.StallSeconds + BattleHands.BackOffSeconds + 0.5f, playerX: -2f);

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
        float[] walls = wallsUp ? [-6f, 6f] : [];
        Assert.Equal(backsOff, BattleHands.MayBackOff(playerX, toward, walls));
    }
}
