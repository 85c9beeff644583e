/*
 * Runs the closing walls against piles in the middle of the arena, in full simulation and with the
 * game's own wall timings. One test stacks bot carts and waits for a death event; the other heaps
 * up loose pebbles that cannot die and checks where they end up. In both, the walls are built,
 * stepped and initialised first, the pile settles, and only then does Active start the closing.
 * Both also track the highest speed seen, so that a squeeze which hurls bodies away is caught.
 */
using System.Numerics;
using Engine;
using Game.Tests.cart;
using Game.Tests.combat;
using Tarvelin;

namespace Game.Tests.arena;

/// <summary>Carts that sit still in the middle of the arena: the closing walls must still decide the match.</summary>
public class TieBreakSqueezeTests
{
    /// <summary>
    /// Seconds from Active until the walls are fully closed: the rise followed by the move.
    /// </summary>
    private const float Closed = CombatScene.TimeToAppearWall + CombatScene.TimeToMoveWall;

    /// <summary>
    /// Each row pairs layout numbers, from the lowest cart up, with the x position of each cart.
    /// The two arrays must have the same length.
    /// </summary>
    public static TheoryData<int[], float[]> Piles => new()
    {
        { [0], [0f] },
        { [1, 0], [0f, 0.3f] },
        { [2, 0], [0f, 0f] },
        { [2, 0, 0], [0f, 0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Piles))]
    public void Carts_piled_still_in_the_middle_lose_a_seat_soon_after_the_walls_close(int[] layouts, float[] xs)
    {
        using var world = new CartWorld();
        var walls = TieBreakWalls.Build();
        world.Host.Step();
        walls.Init();
        // Carts are stacked 2.3 apart from y = 0.6, so a third one starts at 0.6 + 2 * 2.3 = 5.2.
        var carts = layouts.Select((layout, i) => CartWorld.HintBot(layout, new Vector3(xs[i], 0.6f + 2.3f * i, 0f))).ToList();
        world.Host.Step();
        foreach (var cart in carts) cart.InitPlay();
        world.Host.RunFor(3f);
        // No seat may have died while settling, or the death awaited below would not be the walls'
        // doing.
        Assert.Equal(0, world.Journal.Count(EventID.Die));

        walls.Active(CombatScene.TimeToAppearWall, CombatScene.TimeToMoveWall);
        var bodies = carts.SelectMany(c => c.GetComponentsInChildren<Rigidbody2D>()).ToList();
        var fastest = 0f;
        // The condition also does the measuring: it samples the speeds each time it is asked.
        // Bodies that are switched off are left out, and the run ends at the first death or 2 s
        // after closing.
        var died = world.Host.RunUntil(() =>
        {
            foreach (var rb in bodies) if (rb.gameObject.activeInHierarchy) fastest = MathF.Max(fastest, rb.velocity.Length());
            return world.Journal.Count(EventID.Die) > 0;
        }, Closed + 2f);

        Assert.True(died, "no seat died within 2 s of the walls closing");
        Assert.InRange(fastest, 0f, 20f);
    }

    [Theory]
    [InlineData(0.1f, 60)]
    [InlineData(0.3f, 24)]
    public void Loose_things_the_spikes_cannot_hurt_are_squeezed_up_not_flung_away(float radius, int count)
    {
        using var world = new CombatWorld();
        var ground = new GameObject("Ground") { tag = Tag.Ground };
        // The box is 4 high and centred 2 below GroundTop, so its upper face lies exactly at
        // GroundTop.
        ground.transform.position = new Vector3(0f, ArenaGeometry.GroundTop - 2f, 0f);
        ground.AddComponent<BoxCollider2D>(b => b.size = new Vector2(2f * ArenaGeometry.IslandHalfWidth, 4f));
        var walls = TieBreakWalls.Build();
        world.Host.Step();
        walls.Init();
        var bodies = Enumerable.Range(0, count).Select(i =>
        {
            var go = new GameObject("pebble");
            // Pebbles fill rows of eight from x = -2, 0.55 apart, and the integer division i / 8
            // gives the row. Pebble 59 is in row 7 at column 3, so it starts at (-0.35, 6.2).
            go.transform.position = new Vector3(-2f + i % 8 * 0.55f, 0.6f + i / 8 * 0.8f, 0f);
            go.AddComponent<CircleCollider2D>(c => c.radius = radius);
            return go.AddComponent<Rigidbody2D>(r => r.mass = CartTuning.BallMass);
        }).ToList();
        // The heap falls and settles here, before speeds are recorded, so the fall does not count
        // towards the limit.
        world.Host.RunFor(2f);

        walls.Active(CombatScene.TimeToAppearWall, CombatScene.TimeToMoveWall);
        var fastest = 0f;
        world.Host.RunUntil(() =>
        {
            foreach (var rb in bodies) fastest = MathF.Max(fastest, rb.velocity.Length());
            // Never true, so the run always lasts the full time and every pebble is followed until
            // 1 s after closing.
            return false;
        }, Closed + 1f);

        Assert.InRange(fastest, 0f, 10f);
        // The inner face of the right wall is its centre less half its width. The left wall
        // mirrors it, so -face to face is the gap the pebbles must still be in.
        var face = walls.RightWall!.position.X - ArenaGeometry.TieWallSize.X / 2f;
        Assert.All(bodies, rb =>
        {
            Assert.InRange(rb.position.X, -face, face);
            Assert.InRange(rb.position.Y, ArenaGeometry.GroundTop, ArenaGeometry.TieWallRaisedTop);
        });
    }
}
