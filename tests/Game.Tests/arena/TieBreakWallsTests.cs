/*
 * Checks the tie-break walls as the game builds them: how they wait, how they close and whether
 * anything can escape them. ClosedWalls brings them to their final place quickly, and SpikesAt
 * then asks the physics world which spikes cover a given point. One test compares only the
 * geometry constants with the cart layouts, and the last drops a seat from above to see that the
 * closed walls kill it.
 */
using Game.Tests.core;
using System.Numerics;
using Engine;
using Game.Tests.combat;
using Tarvelin;

namespace Game.Tests.arena;

public class TieBreakWallsTests
{
    /// <summary>
    /// The step has to come between building and Init. Rise and move take 0.1 s each, so a run of
    /// 0.5 s leaves time to spare after closing.
    /// </summary>
    private static WallController ClosedWalls(CombatWorld world)
    {
        var walls = TieBreakWalls.Build();
        world.Host.Step();
        walls.Init();
        walls.Active(0.1f, 0.1f);
        world.Host.RunFor(0.5f);
        return walls;
    }

    /// <summary>
    /// Counts colliders, not walls, within a tiny circle, and skips those without a WallAttack on
    /// the same object, such as solid wall faces.
    /// </summary>
    private static int SpikesAt(float x, float y) =>
        Physics2D.OverlapCircleAll(new Vector2(x, y), 0.01f).Count(c => c.GetComponent<WallAttack>() != null);

    [Fact]
    public void Freshly_built_walls_wait_hidden_at_their_start_with_the_fence_lowered()
    {
        using var world = new CombatWorld();
        var walls = TieBreakWalls.Build();
        world.Host.Step();
        foreach (var (wall, side) in new[] { (walls.leftWall!, -1f), (walls.rightWall!, 1f) })
        {
            Assert.False(wall.gameObject.activeSelf);
            Assert.Equal(side * ArenaGeometry.TieWallStartX, wall.transform.position.X);
            Assert.Equal(ArenaGeometry.TieWallLoweredY, wall.fence!.localPosition.Y);
        }
        // The middle is probed at a low height and at the raised height. Waiting walls are
        // inactive, so no spikes may be found at either.
        Assert.Equal(0, SpikesAt(0f, 2f) + SpikesAt(0f, ArenaGeometry.TieWallRaisedY));
    }

    [Fact]
    public void Closed_walls_leave_no_point_between_them_out_of_the_spikes_reach()
    {
        using var world = new CombatWorld();
        var walls = ClosedWalls(world);
        var face = walls.RightWall!.position.X - ArenaGeometry.TieWallSize.X / 2f;
        // The solid faces must stop short of each other, leaving a gap 0.1 to 1 wide in total; the
        // spikes have to cover that gap.
        Assert.InRange(face, 0.05f, 0.5f);
        for (var y = ArenaGeometry.GroundTop; y < ArenaGeometry.TieWallRaisedTop; y += 0.5f)
        {
            // Exactly two on the centre line: the spikes of both walls reach across the middle, so
            // no seam is left between them.
            Assert.Equal(2, SpikesAt(0f, y));
            // Steps of a quarter of the half gap sample it from face to face; here one wall's
            // spikes are enough.
            for (var x = -face; x <= face; x += face / 4f) Assert.True(SpikesAt(x, y) > 0, $"({x}, {y}) is out of the spikes' reach");
        }
    }

    [Fact]
    public void The_raised_fences_reach_far_above_where_a_propeller_can_lift_a_cart()
    {
        // A newly made engine is used only to read its default maximum height.
        var propellerCeiling = new PropellerEngine().maxHeight;
        // Takes the greatest straight-line distance from seat to propeller over the levels and the
        // random pool. It stands for the worst posture, with the seat directly above the
        // propeller, so a new layout with a longer reach can fail this test.
        var seatAbovePropeller = CartLayouts.Levels.Concat(CartLayouts.RandomPool)
            .SelectMany(l => l.Parts.Where(p => p.Type == CartPieceType.Propeller).Select(p => Vector2.Distance(l.Seat.Position, p.Position)))
            .Max();
        // The fence has to top that height by more than 2.
        Assert.True(ArenaGeometry.TieWallRaisedTop > propellerCeiling + seatAbovePropeller + 2f);
        Assert.True(ArenaGeometry.TieWallRaisedBottom < ArenaGeometry.BoundaryTop, "nothing slips under a raised fence above the water");
        // Centre plus half the height gives the top edge of the lowered fence.
        Assert.True(ArenaGeometry.TieWallLoweredY + ArenaGeometry.TieWallSize.Y / 2f < ArenaGeometry.WaterLevel, "a lowered fence stays under the water");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.9f)]
    [InlineData(-1.3f)]
    public void A_seat_that_comes_down_on_the_closed_walls_dies(float x)
    {
        using var world = new CombatWorld();
        ClosedWalls(world);
        // Listening starts once the walls are closed, so only what happens to the dropped seat is
        // heard.
        var deaths = EventDataLog<CartType>.On(world.Bus, EventID.Die).Heard;
        var seat = new GameObject("seat") { tag = Tag.Seat };
        seat.transform.position = new Vector3(x, ArenaGeometry.TieWallRaisedTop + 4f, 0f);
        seat.AddComponent<Rigidbody2D>();
        seat.AddComponent<BoxCollider2D>(b => b.size = new Vector2(0.9f, 1.1f));
        seat.AddComponent<Seat>(s => s.cartType = CartType.Player);
        world.Host.RunFor(3f);
        // More than one death report is accepted, but each must name the seat's owner.
        Assert.NotEmpty(deaths);
        Assert.All(deaths, loser => Assert.Equal(CartType.Player, loser));
    }}
