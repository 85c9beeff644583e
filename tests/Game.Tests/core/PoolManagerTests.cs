/*
 * Checks the life of pooled objects: Get moves one from a pool's idle list, objects, to
 * activeObjects, making a copy when none is idle, and ReturnToPool moves it back, at once or after
 * a delay. DisableAll empties the active lists, destroying balls and taking the others back. Most
 * tests use MakeManager, whose pools stand in PoolType order, and inspect both lists after each
 * step.
 */
using Engine;

namespace Game.Tests.core;

public class PoolManagerTests : FreshWorldTests
{
    private sealed class Marker : Behaviour;

    /// <summary>Eleven pools in PoolType order: balls and ink bursts carry a Marker, the rest are bare.</summary>
    private static PoolManager MakeManager(int size = 2)
    {
        // The pools follow the enum's order because the manager finds a pool by the number of its
        // PoolType. Balls start with no copies, which lets the tests see a pool grow from empty.
        var pools = Enum.GetValues<PoolType>().Select(type => new Pool
        {
            template = Template.Of(type.ToString(), go =>
            {
                if (type is PoolType.Ball or PoolType.InkOfBall) go.AddComponent<Marker>();
            }),
            size = type == PoolType.Ball ? 0 : size,
        }).ToList();
        return new GameObject("pools").AddComponent<PoolManager>(m => m.pools = pools);
    }

    [Fact]
    public void An_empty_pool_makes_one_copy_per_request_and_hands_it_out_inactive()
    {
        var manager = MakeManager();
        var ball = manager.Get(PoolType.Ball);
        Assert.NotNull(ball);
        Assert.False(ball!.activeSelf);
        var pool = manager.pools[(int)PoolType.Ball];
        // The new copy goes straight to the active list and is never counted as idle.
        Assert.Empty(pool.objects);
        Assert.Single(pool.activeObjects);
    }

    [Fact]
    public void An_exhausted_pool_grows_by_exactly_one()
    {
        var manager = MakeManager(size: 2);
        var pool = manager.pools[(int)PoolType.Rocket];
        // Two copies are ready from the start, so the third request has to make one; three
        // different objects prove that none was handed out twice.
        var taken = new[] { manager.Get(PoolType.Rocket), manager.Get(PoolType.Rocket), manager.Get(PoolType.Rocket) };
        Assert.Equal(3, taken.Distinct().Count());
        Assert.Empty(pool.objects);
        Assert.Equal(3, pool.activeObjects.Count);
    }

    [Fact]
    public void Generic_get_for_a_missing_component_returns_null_and_leaves_the_object_idle()
    {
        var manager = MakeManager(size: 1);
        // Grenades carry no Marker. The failed request must not use up the pool's only copy, which
        // is why it is still idle below.
        Assert.Null(manager.Get<Marker>(PoolType.Grenade));
        var pool = manager.pools[(int)PoolType.Grenade];
        Assert.Single(pool.objects);
        Assert.Empty(pool.activeObjects);
        Assert.NotNull(manager.Get<Marker>(PoolType.InkOfBall));
    }

    /// <summary>
    /// With eleven pools the valid numbers are 0 to 10, so -1 and 11 are the nearest values
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(100)]
    public void Invalid_types_are_refused(int type)
    {
        var manager = MakeManager();
        var someObject = new GameObject("stranger");
        Assert.Null(manager.Get((PoolType)type));
        Assert.Null(manager.Get<Marker>((PoolType)type));
        Assert.False(manager.ReturnToPool((PoolType)type, someObject, false));
        Assert.False(manager.ReturnToPool((PoolType)type, someObject.transform, false, 0.1f));
        Assert.False(manager.IsValidPool(type));
    }

    [Fact]
    public void Disable_all_destroys_handed_out_balls_and_takes_everything_else_back()
    {
        var manager = MakeManager(size: 2);
        var idleBall = manager.Get(PoolType.Ball)!;
        manager.ReturnToPool(PoolType.Ball, idleBall, false);
        // Takes the ball that was just returned, the only idle one; the next request finds the
        // pool empty and makes a second.
        var flyingBall = manager.Get(PoolType.Ball)!;
        var secondBall = manager.Get(PoolType.Ball)!;
        var bullet = manager.Get(PoolType.PistolProjectile)!;
        bullet.SetActive(true);
        manager.DisableAll();
        // The balls are compared with null only after a frame, when their destruction has taken
        // effect.
        world.Host.Step();
        Assert.True(flyingBall == null && secondBall == null);
        Assert.Empty(manager.pools[(int)PoolType.Ball].activeObjects);
        var bullets = manager.pools[(int)PoolType.PistolProjectile];
        Assert.False(bullet.activeSelf);
        Assert.Empty(bullets.activeObjects);
        // One bullet was out and one idle, so both of the pool's two copies are idle again.
        Assert.Equal(2, bullets.objects.Count);
        Assert.Contains(bullet, bullets.objects);
        // The pool still works after its balls were destroyed: the new ball is the only active
        // one. The Get must run before Single reads the list, as the argument order ensures.
        Assert.Same(manager.Get(PoolType.Ball), manager.pools[(int)PoolType.Ball].activeObjects.Single());
    }

    [Fact]
    public void A_delayed_return_after_disable_all_never_queues_an_object_twice()
    {
        var manager = MakeManager(size: 1);
        var burst = manager.Get<Marker>(PoolType.InkOfBall)!;
        burst.gameObject.SetActive(true);
        Assert.True(manager.ReturnToPool(PoolType.InkOfBall, burst, false, 0.3f));
        // Takes the burst back while its delayed return is still pending; the 0.5 seconds below
        // let that 0.3-second delay run out.
        manager.DisableAll();
        world.Host.RunFor(0.5f);
        var pool = manager.pools[(int)PoolType.InkOfBall];
        Assert.Single(pool.objects);
        // If the burst had been queued twice, these two requests would give the same object.
        var first = manager.Get(PoolType.InkOfBall);
        var second = manager.Get(PoolType.InkOfBall);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Delayed_return_runs_on_real_time_while_game_time_is_stopped()
    {
        var manager = MakeManager(size: 1);
        var burst = manager.Get<Marker>(PoolType.InkOfBall)!;
        burst.gameObject.SetActive(true);
        Time.timeScale = 0f;
        manager.ReturnToPool(PoolType.InkOfBall, burst, false, 0.3f);
        // At 0.25 seconds the 0.3-second delay is still running; the further 0.1 brings the total
        // to 0.35, past its end.
        world.Host.RunFor(0.25f);
        Assert.True(burst.gameObject.activeSelf);
        world.Host.RunFor(0.1f);
        Assert.False(burst.gameObject.activeSelf);
        Assert.Empty(manager.pools[(int)PoolType.InkOfBall].activeObjects);
    }

    [Fact]
    public void Return_with_parent_reattaches_under_the_pool_parent()
    {
        var holder = new GameObject("holder");
        var pool = new Pool { template = Template.Of("piece", _ => { }), size = 1 };
        pool.Init(holder.transform);
        var piece = pool.Get();
        // Detaching the piece first makes the parent check below depend on setParent alone.
        piece.transform.SetParent(null);
        pool.ReturnToPool(piece, setParent: true);
        Assert.Same(holder.transform, piece.transform.parent);
        Assert.Single(pool.objects);
    }
}
