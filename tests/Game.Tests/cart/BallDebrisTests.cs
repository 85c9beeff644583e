/*
 * Checks the shards a broken ball leaves behind, in a physics world with 3D colliders. Shatter
 * places the debris, steps the host, then sets the colour and breaks it, which releases the
 * pieces. Their end is read from isKinematic: false while they fly, true once they rest, after a
 * delay on the ground and at once in water.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class BallDebrisTests
{
    private static BallBreaking Shatter(CartWorld world, Vector3 at)
    {
        var debris = EngineObject.Instantiate(BallBreakingTemplate.Create());
        debris.transform.position = at;
        world.Host.Step();
        debris.SetSkin(BallBreaking.ColorType.Red);
        debris.Break();
        return debris;
    }

    [Fact]
    public void Shards_burst_fall_onto_the_ground_and_rest_three_seconds_after_landing()
    {
        using var world = new CartWorld();
        var ground = new GameObject("Ground3D") { tag = Tag.Ground };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        // The box is one high and centred at -0.5, so its top lies at zero, where the shards
        // should settle.
        ground.AddComponent<BoxCollider>(b => b.size = new Vector3(20f, 1f, 20f));
        var debris = Shatter(world, new Vector3(0f, 3f, 0f));
        Assert.All(debris.ballPieces, p => Assert.False(p.rb!.isKinematic));
        Assert.Same(debris.materials[2], debris.ballPieces[0].meshRenderer!.sharedMaterial);

        world.Host.RunFor(1.5f);
        Assert.All(debris.ballPieces, p => Assert.InRange(p.transform.position.Y, -0.1f, 1f));
        // Together with the first run this makes five seconds, enough for the fall and the three
        // seconds of rest.
        world.Host.RunFor(3.5f);
        Assert.All(debris.ballPieces, p => Assert.True(p.rb!.isKinematic));
    }

    [Fact]
    public void A_shard_falling_into_the_water_stops_at_once()
    {
        using var world = new CartWorld();
        var water = new GameObject("Water3D") { tag = Tag.Boundary };
        water.transform.position = new Vector3(30f, -2f, 0f);
        water.AddComponent<BoxCollider>(b =>
        {
            b.size = new Vector3(10f, 2f, 10f);
            // A trigger does not hold anything up, so shards near the surface show that touching
            // it froze them. The box reaches from -3 to -1, and -3.5 leaves some slack.
            b.isTrigger = true;
        });
        var debris = Shatter(world, new Vector3(30f, 0.5f, 0f));
        world.Host.RunFor(1.5f);
        Assert.All(debris.ballPieces, p => Assert.True(p.rb!.isKinematic));
        Assert.All(debris.ballPieces, p => Assert.True(p.transform.position.Y > -3.5f));
    }
}
