/*
 * Exercises how cart parts take damage: balls shatter, wheels crack, shields release their joints
 * and propellers stop. Each test creates its own world, instantiates parts from templates, steps
 * the host and then calls TakeDamage or Break directly. Results are read from the part itself,
 * from the event journal, or from the shared pool in which ball debris appears. Propeller tests
 * also send fly and death events over the bus, because the engine reacts to those and not to a
 * direct call.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class DamageTests
{
    private static T Make<T>(Template<T> template) where T : Component => EngineObject.Instantiate(template);

    private static void PressFly(CartWorld world) =>
        world.Bus.Notify(new EventData<FlyEventData>(EventID.Fly, new FlyEventData(FlyType.Propeller, true)));

    /// <summary>
    /// The step comes before the press so that the new propeller has run a frame by the time the
    /// event is sent. A caller gets a propeller whose engine should already be running.
    /// </summary>
    private static Propeller FlyingPropeller(CartWorld world)
    {
        var propeller = Make(PropellerTemplate.Create(800));
        world.Host.Step();
        PressFly(world);
        return propeller;
    }

    [Fact]
    public void A_ball_shatters_on_the_hit_that_takes_it_to_one()
    {
        using var world = new CartWorld();
        var ball = Make(BallTemplate.Create(null));
        world.Host.Step();
        ball.TakeDamage(0.6f);
        Assert.True(ball.gameObject.activeSelf);
        Assert.Equal(0.6f, ball.Skin!.meshRenderer!.material.GetFloat(BallSkin.OpacityProperty), 5);
        // Damage adds up by magnitude: 0.6 and then -0.5 make 1.1, which passes the limit of 1.
        // The crack opacity then reads 1, not 1.1.
        ball.TakeDamage(-0.5f);
        Assert.False(ball.gameObject.activeSelf);
        Assert.Equal(1f, ball.Skin.meshRenderer.material.GetFloat(BallSkin.OpacityProperty));
    }

    [Fact]
    public void Two_balls_breaking_in_one_step_show_one_shatter()
    {
        using var world = new CartWorld();
        var template = BallTemplate.Create(null);
        var a = Make(template);
        var b = Make(template);
        world.Host.RunFor(0.1f);
        a.TakeDamage(1f);
        b.TakeDamage(1f);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        // Both balls are gone but share one debris object, because they broke without a step
        // between them.
        Assert.Single(PoolManager.Instance!.pools[(int)PoolType.BallBreaking].activeObjects);
        world.Host.RunFor(0.1f);
        // After another 0.1 seconds a new break gets its own debris, while the first is still
        // active, hence two.
        Make(template).TakeDamage(1f);
        Assert.Equal(2, PoolManager.Instance.pools[(int)PoolType.BallBreaking].activeObjects.Count);
    }

    /// <summary>
    /// The shard index equals the skin index, except for a bot ball with skin 0. That one uses the
    /// entry at SkinCount, just past the ordinary looks, so it gets red where a player's skin 0
    /// gets blue.
    /// </summary>
    [Theory]
    [InlineData(CartType.Player, 0, 0.5f, 0, "#3C8CE0")]
    [InlineData(CartType.Bot, 0, 0.5f, BallLooks.SkinCount, "#E8403A")]
    [InlineData(CartType.Bot, 1, 0.5f, 1, "#3CB45A")]
    [InlineData(CartType.Player, 4, 0.5f, 4, "#FF8A2A")]
    public void Shards_take_the_look_of_the_ball_that_broke(CartType cartType, int skin, float damage, int shard, string colour)
    {
        using var world = new CartWorld();
        var ball = Make(BallTemplate.Create(null));
        ball.SetCartType(cartType);
        ball.Skin!.SetSkin(skin, cartType == CartType.Bot);
        world.Host.RunFor(0.1f);
        ball.Break(damage);
        var debris = PoolManager.Instance!.pools[(int)PoolType.BallBreaking].activeObjects.First().GetComponent<BallBreaking>()!;
        Assert.All(debris.ballPieces, piece =>
        {
            Assert.Same(BallBreakingTemplate.SkinShards[shard], piece.meshRenderer!.mesh);
            // The pieces share one material, so the colour has to come from the mesh's vertex
            // colours, which the last assertion checks.
            Assert.Same(debris.skinMaterial, piece.meshRenderer.sharedMaterial);
        });
        Assert.All(debris.ballPieces[0].meshRenderer!.mesh!.colors, c => Assert.Equal(Color.Hex(colour), c));
    }

    /// <summary>
    /// The last number is an index into the debris materials: 0 for a hit of 1000 whatever the
    /// cart, 1 for a player's ball and 2 for a bot's when the skin is not recognised.
    /// </summary>
    [Theory]
    [InlineData(CartType.Bot, 1000f, false, 0)]
    [InlineData(CartType.Player, 0.5f, true, 1)]
    [InlineData(CartType.Bot, 0.5f, true, 2)]
    public void Huge_hits_leave_white_shards_and_a_ball_of_no_known_skin_its_cart_colour(CartType cartType, float damage,
        bool foreignMesh, int material)
    {
        using var world = new CartWorld();
        var ball = Make(BallTemplate.Create(null));
        ball.SetCartType(cartType);
        ball.Skin!.SetSkin(3, cartType == CartType.Bot);
        // A plain sphere is not one of the ball looks, so the debris can find no matching shard
        // and falls back to the plain shard with the cart's colour.
        if (foreignMesh) ball.Skin.meshRenderer!.mesh = Primitives.Sphere();
        world.Host.RunFor(0.1f);
        ball.Break(damage);
        var debris = PoolManager.Instance!.pools[(int)PoolType.BallBreaking].activeObjects.First().GetComponent<BallBreaking>()!;
        Assert.Same(debris.materials[material], debris.ballPieces[0].meshRenderer!.sharedMaterial);
        Assert.Same(debris.plainShard, debris.ballPieces[0].meshRenderer!.mesh);
    }

    [Fact]
    public void A_broken_bot_ball_counts_for_the_ball_quest()
    {
        using var world = new CartWorld();
        var ball = Make(BallTemplate.Create(null));
        ball.SetCartType(CartType.Bot);
        world.Host.Step();
        ball.TakeDamage(1.2f);
        Assert.Contains(world.Journal.Payloads<Tarvelin.Quest.QuestMessage>(EventID.QuestUpdate), m => m.type == Tarvelin.Quest.QuestType.Destroy15Balls && m.amount == 1);
    }

    [Fact]
    public void Three_hits_of_one_crack_a_wheel_off_and_a_cracked_wheel_neither_spins_nor_pushes()
    {
        using var world = new CartWorld();
        var wheel = Make(WheelTemplate.Create(200));
        wheel.SetIsConnected(true);
        wheel.SetBodyType(RigidbodyType2D.Dynamic);
        // Without gravity, and with no other push on the wheel, a horizontal velocity could come
        // only from the AddForce call below.
        wheel.rb!.gravityScale = 0f;
        world.Host.Step();
        wheel.TakeDamage(1f);
        wheel.TakeDamage(-1f);
        Assert.False(wheel.IsCracked);
        // The hits count by magnitude, so 1 and -1 make 2 out of 3, shown as an opacity of two
        // thirds. The third hit reaches the limit and cracks the wheel.
        Assert.Equal(2f / 3f, wheel.wheelSkin!.tireNormalRenderer[0].material.GetFloat(WheelSkin.OpacityID), 4);
        wheel.TakeDamage(1f);
        Assert.True(wheel.IsCracked);

        wheel.Rotate(5f);
        wheel.AddForce(new Vector2(80f, 0f));
        world.Host.Step(3);
        // Both calls were made after the crack, and three steps later neither may have left a
        // trace in the spin speed or the velocity.
        Assert.Equal(0f, wheel.wheelRotation!.rotateSpeed);
        Assert.Equal(0f, wheel.rb.velocity.X);
    }

    [Fact]
    public void A_shield_gives_way_at_five_and_shows_half_the_damage_as_cracks()
    {
        using var world = new CartWorld();
        var shield = Make(ShieldTemplate.Create(600));
        var ball = Make(BallTemplate.Create(null));
        world.Host.Step();
        // The connection is made from both sides, the ball's joint and the shield, so that the
        // shield knows which ball to release when it breaks.
        ball.Joint.AddConnectJoint(shield);
        shield.ConnectJoint(ball);
        shield.TakeDamage(2f);
        shield.TakeDamage(2f);
        // Two hits of 2 make 4, which is below the limit of 5, so the joint holds although the
        // cracks already read 1. One more point reaches 5 and drops the joint.
        Assert.Equal(1, ball.Joint.JointCount);
        Assert.Equal(1f, shield.meshRenderer!.material.GetFloat(BallSkin.OpacityProperty));
        shield.TakeDamage(1f);
        Assert.Equal(0, ball.Joint.JointCount);
    }

    [Fact]
    public void A_propeller_broken_past_its_threshold_ignores_later_fly_presses()
    {
        using var world = new CartWorld();
        var propeller = FlyingPropeller(world);
        Assert.True(propeller.engine!.IsStarted);
        propeller.TakeDamage(5f);
        Assert.False(propeller.engine.IsStarted);
        // The second press is the same event that started the engine before, so only the broken
        // state can keep it off.
        PressFly(world);
        Assert.False(propeller.engine.IsStarted);
    }

    [Fact]
    public void Any_death_stops_the_engine()
    {
        using var world = new CartWorld();
        var propeller = FlyingPropeller(world);
        // The event names the bot's cart, yet this propeller was never assigned to a cart type
        // here. The engine must stop whoever died.
        world.Bus.Notify(new EventData<CartType>(EventID.Die, CartType.Bot));
        Assert.False(propeller.engine!.IsStarted);
    }

    /// <summary>
    /// The rows cover a running engine at height 5, which gains 10 units of speed per second, a
    /// running engine at 25, whose upward speed of 3 is cut to 0, and a stopped engine, which gains
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true, 10f)]
    [InlineData(25f, 3f, true, 0f)]
    [InlineData(5f, 0f, false, 0f)]
    public void The_propeller_lifts_below_its_ceiling_and_stops_rising_above_it(float height, float rising, bool started, float lift)
    {
        using var world = new CartWorld();
        var propeller = Make(PropellerTemplate.Create(800));
        propeller.transform.position = new Vector3(0f, height, 0f);
        propeller.SetBodyType(RigidbodyType2D.Dynamic);
        var rb = propeller.rb!;
        rb.gravityScale = 0f;
        // With a mass of 1 and no gravity, the lift force equals the acceleration, so the expected
        // speed is simply the lift times the step.
        rb.mass = 1f;
        world.Host.Step();
        rb.velocity = new Vector2(1f, rising);
        if (started) propeller.engine!.StartEngine();
        // Exactly one frame of one fixed step is run, so the lift is applied once and the result
        // can be calculated. The sideways speed of 1 must come through untouched.
        world.Host.Runtime.RunFrame(Time.fixedDeltaTime, null);
        Assert.Equal(1f, rb.velocity.X, 3);
        Assert.Equal(height > 20f ? 0f : rising + lift * Time.fixedDeltaTime, rb.velocity.Y, 3);
    }
}
