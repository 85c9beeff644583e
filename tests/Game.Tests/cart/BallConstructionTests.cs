/*
 * Follows a drawn stroke until it is a welded body of balls. CartWorld simulates the drawing,
 * BallConstruction resamples the stroke into points and creates a ball for each over several
 * frames, and every new ball is joined to what it overlaps. Further tests cover the moments where
 * this can go wrong: a second stroke end or the start of battle during creation, and balls going
 * back to the shared pool while their cart is replaced.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class BallConstructionTests
{
    /// <summary>
    /// The pause is three seconds divided by the count, but at most 0.03: 200 balls give 0.015, 100
    /// give exactly 0.03, and 50 stay at 0.03 and are done in half the time.
    /// </summary>
    [Theory]
    [InlineData(200, 0.015f)]
    [InlineData(100, 0.03f)]
    [InlineData(50, 0.03f)]
    [InlineData(1, 0.03f)]
    public void Long_strokes_are_spread_over_three_seconds_short_ones_take_the_normal_pause(int count, float pause)
    {
        using var world = new CartWorld();
        Assert.Equal(pause, world.Construction.CreationPause(count), 5);
    }

    /// <summary>
    /// Both strokes cover the same distance, so the drawing speed alone decides: the fast one ends
    /// within a second and gets twice the spacing.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.2f)]
    [InlineData(0.5f, 0.1f)]
    public void A_stroke_under_a_second_is_resampled_wider(float pixelsPerFrame, float spacing)
    {
        using var world = new CartWorld().AtHome();
        world.Stroke([new Vector2(-3f, 4f), new Vector2(-2f, 4f)], pixelsPerFrame, lift: false);
        // The stroke is not lifted, so its finish time is set by hand for DrawTime to have an end.
        world.Draw.finishTime = Time.time;
        var points = world.Construction.GetPoints();
        Assert.Equal(spacing, points[1].X - points[0].X, 4);
        Assert.Equal(pixelsPerFrame > 1f, world.Draw.DrawTime < 1f);
    }

    [Fact]
    public void Balls_pop_in_along_the_stroke_within_three_seconds_and_weld_to_their_neighbours_and_parts()
    {
        using var world = new CartWorld().AtHome();
        var hint = world.HintOverCart();
        world.Stroke(hint, pixelsPerFrame: 2f);
        var started = Time.time;
        world.Host.Step();
        Assert.True(world.Construction.isCreatingBall);
        var firstBall = world.Construction.BallList[0];
        // The child carries the visible ball; a scale below one means its pop-in is still running.
        Assert.True(firstBall.transform.GetChild(0).localScale.X < 1f);

        Assert.NotEmpty(PoolManager.Instance!.pools[(int)PoolType.InkOfBall].activeObjects);
        world.WaitForBalls();
        Assert.InRange(Time.time - started, 0.5f, 3.2f);
        world.Host.RunFor(0.35f);
        Assert.Empty(PoolManager.Instance.pools[(int)PoolType.InkOfBall].activeObjects);

        var balls = world.Construction.BallList;
        Assert.Equal("Ball_0", balls[0].name);
        Assert.Equal($"Ball_{balls.Count - 1}", balls[^1].name);
        // The last ball needs this extra time to grow to full size.
        world.Host.RunFor(0.3f);
        Assert.Equal(Vector3.One, balls[^1].transform.GetChild(0).localScale);
        // The pitch climbs with each ball by its index over the count: with 50 balls the last
        // plays at 1 + 0.5 * 49 / 50 = 1.49.
        Assert.Equal(1f + 0.5f * (balls.Count - 1) / balls.Count, world.Construction.ballSound!.pitch, 4);
        // The first two balls are left out because the first has no earlier ball to weld to and
        // the second only one.
        Assert.All(balls.Skip(2), ball => Assert.True(ball.Joint.JointCount >= 2, ball.name));
        var wheel = world.Cart.defaultParts.OfType<Wheel>().First();
        Assert.True(wheel.JointBalls!.Count >= 2);
        // The weld is known on both sides: the wheel lists the ball, and the ball holds the joint.
        Assert.All(wheel.JointBalls, ball => Assert.Contains(ball.Joint.cartPieceJoints, j => j.type == CartPieceType.Wheel));
        Assert.Equal(QuestTypeCount(world), balls.Count);
    }

    [Fact]
    public void A_stroke_end_while_balls_are_being_made_is_ignored()
    {
        using var world = new CartWorld().AtHome();
        world.Stroke(world.HintOverCart(), pixelsPerFrame: 2f);
        var count = world.Construction.BallList.Count;
        world.Construction.FinishDrawCallback();
        world.WaitForBalls();
        Assert.True(world.Construction.BallList.Count > count);
        // One quest message shows that the ignored call did not start a second run of creation.
        Assert.Single(world.Journal.Payloads<Tarvelin.Quest.QuestMessage>(EventID.QuestUpdate));
    }

    [Fact]
    public void A_second_ball_overlapping_two_earlier_ones_gets_two_welds()
    {
        using var world = new CartWorld();
        var template = BallTemplate.Create(null);
        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        var c = EngineObject.Instantiate(template);
        a.transform.position = new Vector3(0f, 0f, 0f);
        b.transform.position = new Vector3(0.1f, 0f, 0f);
        c.transform.position = new Vector3(0.2f, 0f, 0f);
        world.Host.Step();
        world.Construction.ballList = [a, b];
        foreach (var earlier in new[] { a, b }) if (c.IsOverlap(earlier.transform)) c.Joint.AddConnectJoint(earlier);
        Assert.Equal(2, c.Joint.JointCount);
        c.Joint.ReleaseJoint(CartPieceType.Ball);
        Assert.Equal(0, c.Joint.JointCount);
        c.Joint.AddConnectJoint(a);
        // The list still has two entries, not three, so releasing keeps the entries and the new
        // weld takes over one of them.
        Assert.Equal(2, c.Joint.cartPieceJoints.Count);
    }

    private static int QuestTypeCount(CartWorld world) =>
        world.Journal.Payloads<Tarvelin.Quest.QuestMessage>(EventID.QuestUpdate)
            .Where(m => m.type == Tarvelin.Quest.QuestType.DrawMoreThan50Balls).Sum(m => m.amount);

    [Fact]
    public void A_returned_ball_is_clean_and_the_next_stroke_takes_it_again()
    {
        using var world = new CartWorld().AtHome();
        world.DrawHint();
        var first = world.Construction.BallList[0];
        // Damaged first, so that the zero crack value below proves a reset.
        first.TakeDamage(0.4f);
        var pool = PoolManager.Instance!.pools[(int)PoolType.Ball];
        var idle = pool.objects.Count;
        // Returning a ball must not change BallList, which is being enumerated here and counted
        // again afterwards.
        foreach (var ball in world.Construction.BallList) ball.ReturnToPool();

        Assert.Equal(idle + world.Construction.BallList.Count, pool.objects.Count);
        Assert.Equal(0f, first.crackValue);
        Assert.Equal(0, first.Joint.JointCount);
        Assert.False(first.gameObject.activeSelf);
    }

    [Fact]
    public void Returned_balls_outlive_the_cart_they_came_from_and_stay_idle_in_the_pool()
    {
        using var world = new CartWorld().AtHome();
        world.DrawHint();
        // Copied, so the balls can still be checked after the reload, whatever becomes of the
        // construction's list.
        var returned = world.Construction.BallList.ToList();
        foreach (var ball in returned) ball.ReturnToPool();

        world.Manager.Reload();
        world.Host.Step(2);

        var pool = PoolManager.Instance!.pools[(int)PoolType.Ball];
        Assert.All(returned, ball =>
        {
            Assert.True(ball != null);
            Assert.False(ball.gameObject.activeSelf);
            Assert.Contains(ball.gameObject, pool.objects);
        });
        Assert.All(pool.objects, idle => Assert.True(idle != null));
    }

    [Fact]
    public void A_battle_that_starts_while_balls_appear_gets_the_whole_body_and_all_of_it_moves()
    {
        using var world = new CartWorld().AtHome();
        world.Stroke(world.HintOverCart(), pixelsPerFrame: 2f);
        // The full count is read from the points while only part of the balls exist.
        var expected = world.Construction.GetPoints().Count;
        Assert.True(world.Construction.isCreatingBall);
        Assert.True(world.Construction.BallList.Count < expected);

        world.Manager.OnPlay();

        Assert.False(world.Construction.isCreatingBall);
        Assert.Equal(expected, world.Cart.Balls.Length);
        Assert.All(world.Cart.Balls, b => Assert.Equal(RigidbodyType2D.Dynamic, b.rb!.bodyType));
        // Time runs on to show that the interrupted creation does not resume and add balls twice.
        world.Host.RunFor(0.5f);
        Assert.Equal(expected, world.Construction.BallList.Count);
    }
}
