/*
 * Exercises the inner pieces of the 2D physics directly, without a host or game objects: pose
 * arithmetic, the set of proxy pairs, the layer matrix and a bare PhysicsWorld2D. The small parts
 * are checked by undoing operations or by counting what remains. The last test assembles a whole
 * welded cart and drives it into a wall.
 */
using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine.Tests.Physics2DTests;

public class SimulationPartsTests
{
    [Theory]
    [InlineData(1f, 2f, 0.5f, 0.3f, -0.2f, 1.1f)]
    [InlineData(-3f, 0f, -2f, 1f, 1f, -0.7f)]
    public void Pose_compose_and_relative_undo_each_other(float x, float y, float a, float cx, float cy, float ca)
    {
        var parent = new Pose2D(new Vector2(x, y), a);
        var child = new Pose2D(new Vector2(cx, cy), ca);
        var world = parent.Compose(child);
        Assert.True(parent.Relative(world).NearlyEquals(child, 1e-5f));
        Assert.True(parent.Compose(parent.Inverse()).NearlyEquals(Pose2D.Identity, 1e-5f));
        // Compared exactly, without a tolerance, so Compose and Apply must arrive at the same
        // floating-point position.
        Assert.Equal(world.Position, parent.Apply(child.Position));
    }

    [Fact]
    public void Pair_set_keeps_pairs_across_growth_and_forgets_them_on_clear()
    {
        var set = new ProxyPairSet();
        for (int i = 0; i < 5000; i++) set.Add(ProxyPairSet.Key(i, i + 7));
        Assert.True(set.Contains(ProxyPairSet.Key(4999, 5006)));
        // Added as (0, 7) and looked up as (7, 0), so a key must not depend on the order of its
        // two numbers. Stored pairs differ by 7, which is why (1, 2) must be missing.
        Assert.True(set.Contains(ProxyPairSet.Key(7, 0)));
        Assert.False(set.Contains(ProxyPairSet.Key(1, 2)));
        set.Clear();
        Assert.False(set.Contains(ProxyPairSet.Key(0, 7)));
    }

    [Fact]
    public void Pair_set_removals_leave_the_other_pairs_findable_through_many_reuses_of_the_same_room()
    {
        var set = new ProxyPairSet(64);
        for (int round = 0; round < 50; round++)
        {
            // The set never holds more than 20 pairs, but 1000 pass through it over the 50 rounds.
            // Add must return true each time, which also shows that no pair from an earlier round
            // is mistaken for a new one.
            for (int i = 0; i < 20; i++) Assert.True(set.Add(ProxyPairSet.Key(i, 100 + round)));
            // Removes the even pairs with the key's numbers swapped; the odd ones must still be
            // found afterwards.
            for (int i = 0; i < 20; i += 2) Assert.True(set.Remove(ProxyPairSet.Key(100 + round, i)));
            for (int i = 0; i < 20; i++) Assert.Equal(i % 2 == 1, set.Contains(ProxyPairSet.Key(i, 100 + round)));
            for (int i = 1; i < 20; i += 2) set.Remove(ProxyPairSet.Key(i, 100 + round));
            Assert.Equal(0, set.Count);
        }
        Assert.False(set.Remove(ProxyPairSet.Key(1, 2)));
    }

    [Fact]
    public void Pair_set_forgets_exactly_the_pairs_of_flagged_proxies()
    {
        var set = new ProxyPairSet();
        for (int i = 0; i < 10; i++) set.Add(ProxyPairSet.Key(i, i + 10));
        var flagged = new bool[32];
        // Proxy 3 is the first of its pair (3, 13) and 17 the second of (7, 17), so a flag has to
        // count on either side. Two of the ten pairs go and eight stay.
        flagged[3] = flagged[17] = true;
        var told = new List<(int, int)>();
        set.RemoveInvolving(flagged, 10, (a, b) => told.Add((a, b)));
        // Sorted first, so the test does not depend on the order in which removals are reported.
        Assert.Equal([(3, 13), (7, 17)], told.OrderBy(p => p.Item1));
        Assert.Equal(8, set.Count);
        Assert.False(set.Contains(ProxyPairSet.Key(13, 3)));
        Assert.True(set.Contains(ProxyPairSet.Key(4, 14)));
    }

    [Theory]
    [InlineData(3, 5, true, false)]
    [InlineData(3, 3, true, false)]
    [InlineData(3, 5, false, true)]
    public void Layer_matrix_ignores_both_ways(int a, int b, bool ignore, bool collides)
    {
        var m = new LayerCollisionMatrix();
        m.SetIgnore(a, b, ignore);
        Assert.Equal(collides, m.Collides(a, b));
        Assert.Equal(collides, m.Collides(b, a));
        // Holds in each case, including a layer that ignores itself, so ignoring one pair must not
        // spread to the rest of the row.
        Assert.True(m.Collides(a, 9));
    }

    [Fact]
    public void A_welded_cart_is_stopped_by_a_wall_through_a_few_contacts()
    {
        var world = new PhysicsWorld2D { Gravity = Vector2.Zero };
        var wall = world.CreateBody(null, new Pose2D(new Vector2(0.6f, 0), 0), RigidbodyType2D.Static);
        world.CreateShape(wall, null).SetGeometry(ShapeDefinition.Box(Vector2.Zero, new Vector2(0.2f, 4f), 0));
        var first = world.CreateBody(null, Pose2D.Identity, RigidbodyType2D.Dynamic);
        world.CreateShape(first, null).SetGeometry(ShapeDefinition.Circle(Vector2.Zero, 0.05f));
        for (int i = 1; i < 50; i++)
        {
            // Five columns and ten rows stretching left from the first ball: i = 7 lands at (-0.2,
            // 0.1). Each ball is welded straight to the first, so the 50 form one group.
            var ball = world.CreateBody(null, new Pose2D(new Vector2(-(i % 5) * 0.1f, (i / 5) * 0.1f), 0), RigidbodyType2D.Dynamic);
            world.CreateShape(ball, null).SetGeometry(ShapeDefinition.Circle(Vector2.Zero, 0.05f));
            world.Connect(world.CreateWeld(null), ball, first);
        }
        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Single(world.Groups, g => g.Members.Count == 50);
        // Neighbouring balls touch, yet no contacts may be counted, because they belong to one
        // group and the wall is still out of reach.
        Assert.InRange(world.ContactCount, 0, 0);
        for (int i = 0; i < 40; i++)
        {
            // Given again before each step, so the push lasts through all 40 steps, or 0.8
            // seconds.
            first.PendingForce = new Vector2(200f, 0);
            world.Step(0.02f);
        }
        // At least one contact proves the wall was reached, and the ceiling of 20 shows that far
        // from all 50 balls take part; the column facing the wall has ten.
        Assert.InRange(world.ContactCount, 1, 20);
        Assert.True(first.Pose.Position.X < 0.5f, "the wall stops the cart");
    }
}
