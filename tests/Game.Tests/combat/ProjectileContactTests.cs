/*
 * Fires a small bouncing bullet at a recording target and checks which contacts hurt, which are
 * ignored and which take the bullet out of play. Shot builds the projectile at rest; each test
 * then pushes it with AddForce and runs the host for a second. The outcome depends on impact
 * speed, the target's tag and the static GameManager.EndGame flag.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class ProjectileContactTests
{
    /// <summary>
    /// The mass and forceRatio are both 0.05 but serve different ends: the first turns a push into
    /// speed, the second turns speed into damage.
    /// </summary>
    private static PistolProjectile Shot(Vector2 at, float threshold)
    {
        var go = new GameObject("bullet");
        go.transform.position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>(b =>
        {
            b.gravityScale = 0f;
            b.mass = 0.05f;
        });
        go.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.1f;
            c.sharedMaterial = new PhysicsMaterial2D(0f, 0.8f);
        });
        // Continuous detection keeps a small, fast circle from skipping past the target between
        // two steps.
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        return go.AddComponent<PistolProjectile>(p =>
        {
            p.rb = body;
            p.forceRatio = 0.05f;
            p.thresholdAttack = threshold;
        });
    }

    /// <summary>
    /// The slow shot has 2.4 units to cover at speed 4, which takes 0.6 seconds, so it does arrive
    /// and is turned down by the threshold alone.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f, false)]
    [InlineData(30f, 8f, true)]
    public void Only_a_fast_enough_shot_hurts_and_it_keeps_flying(float speed, float threshold, bool hurts)
    {
        using var world = new CombatWorld();
        var target = CombatWorld.Target(Tag.CartPieceBot, new Vector2(3f, 0f), 0.5f);
        var shot = Shot(new Vector2(0f, 0f), threshold);
        world.Host.Step();
        shot.AddForce(new Vector2(speed * 0.05f, 0f));
        world.Host.RunFor(1f);
        Assert.Equal(hurts, target.Taken.Count > 0);
        if (hurts)
        {
            // Dividing by forceRatio recovers the impact speed from the damage.
            Assert.InRange(target.Taken[0] / 0.05f, threshold, speed);
            Assert.True(shot.gameObject.activeSelf);
            Assert.True(shot.rb!.velocity.X < 0f, "the shot bounced back");
        }
    }

    /// <summary>
    /// A push of 1.5 on a mass of 0.05 gives speed 30, far above the threshold of 5, so only tag
    /// and flag decide. The decision spares seats but not cart pieces.
    /// </summary>
    [Theory]
    [InlineData(Tag.Seat, false, true)]
    [InlineData(Tag.Seat, true, false)]
    [InlineData(Tag.CartPiece, true, true)]
    [InlineData(Tag.Ground, false, false)]
    public void Seats_are_safe_once_the_match_is_decided(string tag, bool decided, bool hurts)
    {
        using var world = new CombatWorld();
        var target = CombatWorld.Target(tag, new Vector2(3f, 0f), 0.5f);
        var shot = Shot(new Vector2(0f, 0f), 5f);
        GameManager.EndGame = decided;
        world.Host.Step();
        shot.AddForce(new Vector2(1.5f, 0f));
        world.Host.RunFor(1f);
        Assert.Equal(hurts, target.Taken.Count > 0);
    }

    [Fact]
    public void The_boundary_hands_the_shot_back_to_its_pool()
    {
        using var world = new CombatWorld();
        var boundary = CombatWorld.Target(Tag.Boundary, new Vector2(3f, 0f), 0.5f, isTrigger: true);
        var shot = Shot(new Vector2(0f, 0f), 5f);
        world.Host.Step();
        shot.AddForce(new Vector2(1.5f, 0f));
        world.Host.RunFor(1f);
        Assert.Empty(boundary.Taken);
        Assert.False(shot.gameObject.activeSelf);
    }
}
