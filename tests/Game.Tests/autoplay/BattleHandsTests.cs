using Engine;
using Tarvelin;

namespace Game.Tests.autoplay;

public class BattleHandsTests
{
    /// <summary>Plays the hands for some seconds against still carts and returns where the steering finger is, from the middle.</summary>
    private static List<(float Time, float Drag)> SteerAgainstStillCarts(float seconds)
    {
        using var world = new GameWorld();
        var player = new GameObject("PlayerSeat").transform;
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
}
