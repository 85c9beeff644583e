/*
 * Checks how bodies joined by welds form groups, and how those groups split, move a member or stay
 * whole under load. The tests build chains with PhysicsScene, change a weld or a body, and step
 * the host before looking at the result. Membership is read from the current Physics2DSystem or
 * from a body's Node.Group, and rigidity from the distances between balls. Breaking is observed
 * through the ContactJournal and the joint's enabled flag.
 */
using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine.Tests.Physics2DTests;

public class WeldGroupTests
{
    /// <summary>
    /// Counts groups of at least the given size, so two calls can pin a size down: 2 groups for 4
    /// and 0 groups for 5 mean two groups of exactly four. Prepare runs first, so the groups are
    /// not read ahead of it.
    /// </summary>
    private static int GroupsWithMembers(int atLeast)
    {
        Physics2DSystem.Current.Prepare();
        return Physics2DSystem.Current.World.Groups.Count(g => g.Members.Count >= atLeast);
    }

    /// <summary>
    /// Returns the largest deviation, in world units, from the straight, evenly spaced chain that
    /// was built. One ball gives 0; an empty list throws at chain[0].
    /// </summary>
    private static float MaxSpacingError(List<Rigidbody2D> chain)
    {
        float worst = 0;
        for (int i = 1; i < chain.Count; i++)
        {
            float d = Vector2.Distance(PhysicsScene.Position(chain[i]), PhysicsScene.Position(chain[i - 1]));
            worst = MathF.Max(worst, MathF.Abs(d - PhysicsScene.Spacing));
        }
        // Neighbour distances stay right when a chain bends, so the end-to-end length is compared
        // too: 21 balls must span 20 spacings.
        float span = Vector2.Distance(PhysicsScene.Position(chain[0]), PhysicsScene.Position(chain[^1]));
        return MathF.Max(worst, MathF.Abs(span - PhysicsScene.Spacing * (chain.Count - 1)));
    }

    /// <summary>
    /// The two limits lie on either side of the load: with gravity near 9.81 a mass of 2 pulls with
    /// about 20, more than 10 and less than 30.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(30f, false)]
    public void Soft_weld_breaks_only_when_pulled_beyond_its_limit(float breakForce, bool breaks)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var anchor = PhysicsScene.Ball(new Vector2(0, 5), radius: 0.2f, name: "anchor");
        anchor.bodyType = RigidbodyType2D.Static;
        var weight = PhysicsScene.Ball(new Vector2(0, 4.5f), radius: 0.2f, name: "weight");
        weight.mass = 2f;
        var joint = PhysicsScene.Weld(weight, anchor, breakForce, frequency: 4f);
        joint.dampingRatio = 0.7f;
        var journal = weight.gameObject.AddComponent<ContactJournal>();
        host.RunFor(2f);
        Assert.Equal(breaks, journal.entries.Contains("JointBreak"));
        Assert.Equal(!breaks, joint.enabled);
        // There is no ground, so a released weight falls past zero. A weld that holds is soft and
        // may let the weight sag a little from 4.5.
        if (breaks) Assert.True(PhysicsScene.Position(weight).Y < 0f);
        else Assert.InRange(PhysicsScene.Position(weight).Y, 4.2f, 4.6f);
    }

    [Fact]
    public void Removing_the_middle_ball_splits_the_chain_and_keeps_momentum()
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(new Vector2(-1, 0), 21);
        host.Step();
        chain[10].angularVelocity = 90f;
        chain[10].velocity = new Vector2(1, 0);
        // This step lets the middle ball's push and spin spread through the welds, so the other
        // balls have momentum to keep before it is removed.
        host.Step();
        // Ball 10 is left out both before and after, so the same 20 bodies are compared.
        var momentumBefore = chain.Where((_, i) => i != 10).Aggregate(Vector2.Zero, (sum, b) => sum + b.mass * b.velocity);
        chain[10].gameObject.SetActive(false);
        host.Step();
        // Without ball 10, balls 0 to 9 and 11 to 20 remain, two groups of exactly ten.
        Assert.Equal(2, GroupsWithMembers(10));
        var momentumAfter = chain.Where((_, i) => i != 10).Aggregate(Vector2.Zero, (sum, b) => sum + b.mass * b.velocity);
        // The fixed 0.05 keeps the limit usable when the momentum itself is small; the 5 % scales
        // with it.
        Assert.True(Vector2.Distance(momentumBefore, momentumAfter) < 0.05f * momentumBefore.Length() + 0.05f);
        float gapBefore = Vector2.Distance(PhysicsScene.Position(chain[9]), PhysicsScene.Position(chain[11]));
        host.RunFor(1f);
        float gapAfter = Vector2.Distance(PhysicsScene.Position(chain[9]), PhysicsScene.Position(chain[11]));
        // The chain was spinning, so its halves leave with different velocities and the gap has to
        // grow.
        Assert.True(gapAfter > gapBefore + 0.5f, $"halves should drift apart: {gapBefore} -> {gapAfter}");
        Assert.True(MaxSpacingError(chain.Take(10).ToList()) < 0.01f);
        Assert.True(MaxSpacingError(chain.Skip(11).ToList()) < 0.01f);
    }

    [Fact]
    public void Released_wheel_falls_away_while_the_cart_stays_whole()
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(new Vector2(0, 0), 20);
        var wheel = PhysicsScene.Ball(new Vector2(0.5f, -0.4f), radius: 0.35f, name: "wheel");
        var welds = new[] { PhysicsScene.Weld(chain[3], wheel), PhysicsScene.Weld(chain[7], wheel) };
        host.Step();
        // Only one group has two or more members, so the wheel and the chain are joined.
        Assert.Equal(1, GroupsWithMembers(2));
        foreach (var w in welds) w.enabled = false;
        // Applied before any step has run since the welds were disabled. The impulse must still
        // reach the wheel alone, which the check on chain[0] staying at y = 0 confirms.
        wheel.AddForce(new Vector2(0, -5f), ForceMode2D.Impulse);
        host.RunFor(1f);
        Assert.True(PhysicsScene.Position(wheel).Y < -1.5f);
        Assert.True(MathF.Abs(PhysicsScene.Position(chain[0]).Y) < 0.01f);
        Assert.True(MaxSpacingError(chain) < 0.01f);
    }

    [Fact]
    public void Switching_a_welded_cart_from_static_to_dynamic_keeps_every_weld()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var chain = PhysicsScene.Chain(new Vector2(-1, 1), 30);
        foreach (var b in chain) b.bodyType = RigidbodyType2D.Static;
        host.RunFor(0.5f);
        // Compared exactly: a static chain must not move at all under gravity.
        Assert.Equal(new Vector2(-1, 1), PhysicsScene.Position(chain[0]));
        foreach (var b in chain) b.bodyType = RigidbodyType2D.Dynamic;
        // The impulse hits one end only, so the welds have to carry it to the other 29 balls right
        // after the switch.
        chain[0].AddForce(new Vector2(0, 3f), ForceMode2D.Impulse);
        host.RunFor(3f);
        Assert.Equal(1, GroupsWithMembers(30));
        Assert.True(MaxSpacingError(chain) < 0.01f);
        Assert.True(PhysicsScene.Position(chain[^1]).Y < 0.5f);
    }

    [Fact]
    public void Two_rigid_carts_driven_into_each_other_keep_every_ball_on_its_welded_offset()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var left = PhysicsScene.Chain(new Vector2(-16, 0.3f), 300);
        var right = PhysicsScene.Chain(new Vector2(-14, 0.6f), 300);
        // Moves the finished chain from x = -14 to x = 16 after its welds were made but before the
        // first step. The welded offsets survive because every ball moves by the same amount.
        foreach (var b in right) b.transform.position += new Vector3(30, 0, 0);
        float worst = 0;
        for (int step = 0; step < 500; step++)
        {
            // In each 100 steps the carts are driven together for 70 and apart for 30, so over 500
            // steps they are pressed and released five times.
            float push = step % 100 < 70 ? 1f : -1f;
            foreach (var b in left) b.AddForce(new Vector2(1.2f * push, 0));
            foreach (var b in right) b.AddForce(new Vector2(-1.2f * push, 0));
            host.Step();
            if (step % 10 == 0) worst = MathF.Max(worst, MathF.Max(MaxSpacingError(left), MaxSpacingError(right)));
        }
        Assert.True(worst < 0.01f, $"worst drift {worst}");
        Assert.Equal(2, GroupsWithMembers(300));
        // Guards against a hollow pass: had the carts stayed far apart, the drift limit would
        // prove nothing about collisions.
        Assert.True(PhysicsScene.Position(left[^1]).X > PhysicsScene.Position(right[0]).X - 5f, "the carts met");
    }

    /// <summary>
    /// The rock weighs 100 and falls on ball 10 of a static chain, so only its speed decides
    /// whether the welds hold. The fastest case uses continuous detection: with a step of 0.02 s, a
    /// speed of 150 covers 3 units per step, far more than the rock's size.
    /// </summary>
    [Theory]
    [InlineData(3f, false, false)]
    [InlineData(30f, false, true)]
    [InlineData(150f, true, true)]
    public void Rigid_ball_weld_holds_a_bump_and_gives_way_to_a_violent_blow(float speed, bool continuous, bool breaks)
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(new Vector2(0, 0), 21);
        foreach (var b in chain) b.bodyType = RigidbodyType2D.Static;
        var journal = chain[10].gameObject.AddComponent<ContactJournal>();
        var rock = PhysicsScene.Ball(new Vector2(1f, 0.7f), radius: 0.3f, name: "rock");
        rock.mass = 100f;
        if (continuous) rock.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        host.Step();
        rock.velocity = new Vector2(0, -speed);
        host.RunFor(0.5f);
        Assert.Contains("CollisionEnter rock", journal.entries);
        Assert.Equal(breaks, journal.entries.Contains("JointBreak"));
        // A static chain still counts as a group. A break must leave two parts of at least five
        // balls; the rock is alone and never counts.
        Assert.Equal(breaks ? 2 : 1, GroupsWithMembers(5));
    }

    [Fact]
    public void A_rigid_weld_carries_the_blow_its_member_took_until_the_load_dies_away()
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(new Vector2(0, 0), 21);
        foreach (var b in chain) b.bodyType = RigidbodyType2D.Static;
        // the weld from ball 11 to the ball that is hit, whose own member takes no blow
        var weld = chain[11].GetComponent<FixedJoint2D>()!;
        var rock = PhysicsScene.Ball(new Vector2(1f, 0.7f), radius: 0.3f, name: "rock");
        rock.mass = 100f;
        host.Step();
        rock.velocity = new Vector2(0, -3f);
        float peak = 0;
        for (int i = 0; i < 25; i++)
        {
            host.Step();
            // Starts from 0 and takes the signed value, so only a force along positive X raises
            // the peak.
            peak = MathF.Max(peak, weld.reactionForce.X);
        }
        // With the rock gone nothing can load the weld again, and the four seconds let the load
        // die away. The checks below demand exactly 0, not merely a small remainder.
        EngineObject.Destroy(rock.gameObject);
        host.RunFor(4f);
        Assert.True(peak > 0, "the blow reached the weld");
        Assert.True(weld.enabled, "a bump does not break it");
        Assert.Equal(0f, weld.reactionForce.X);
        Assert.Equal(0f, weld.reactionTorque);
    }

    public enum Leave { Deactivate, Destroy, DisableCollider, DisableWelds }

    [Theory]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.Destroy)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.DisableWelds)]
    public void A_member_leaving_in_any_way_splits_the_chain(Leave how)
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(Vector2.Zero, 9);
        host.Step();
        Assert.Equal(1, GroupsWithMembers(9));
        var middle = chain[4];
        switch (how)
        {
            case Leave.Deactivate: middle.gameObject.SetActive(false); break;
            case Leave.Destroy: EngineObject.Destroy(middle.gameObject); break;
            case Leave.DisableCollider: middle.GetComponent<Collider2D>()!.enabled = false; break;
            // Each ball's joint ties it to the ball before it, so ball 4 is held by its own joint
            // and by that of ball 5. Disabling just one would leave it in a group of five.
            case Leave.DisableWelds:
                middle.GetComponent<FixedJoint2D>()!.enabled = false;
                chain[5].GetComponent<FixedJoint2D>()!.enabled = false;
                break;
        }
        host.Step();
        // Nine balls less the middle one leave four on each side. With disabled welds the middle
        // ball still exists, but alone and below both thresholds.
        Assert.Equal(2, GroupsWithMembers(4));
        Assert.Equal(0, GroupsWithMembers(5));
    }

    [Fact]
    public void Re_pointing_a_weld_moves_the_member_to_the_other_group()
    {
        using var host = PhysicsScene.WeightlessHost();
        var left = PhysicsScene.Chain(new Vector2(-2, 0), 5);
        var right = PhysicsScene.Chain(new Vector2(2, 0), 5);
        var part = PhysicsScene.Ball(new Vector2(-1.5f, 0.3f), radius: 0.1f, name: "part");
        var joint = PhysicsScene.Weld(part, left[4]);
        host.Step();
        Assert.Same(left[0].Node.Group, part.Node.Group);
        joint.connectedBody = right[0];
        host.Step();
        Assert.Same(right[0].Node.Group, part.Node.Group);
        // Rules out that the two chains were merged into one group, which the check above alone
        // would accept.
        Assert.NotSame(left[0].Node.Group, part.Node.Group);
    }

    /// <summary>
    /// The radii add up to 0.6 while the centres are 0.2 apart, so a contact would be reported and
    /// would push the balls apart. The empty journal and the exactly unchanged position show that
    /// there was none.
    /// </summary>
    [Fact]
    public void Members_of_one_group_never_collide_with_each_other()
    {
        using var host = PhysicsScene.WeightlessHost();
        var a = PhysicsScene.Ball(Vector2.Zero, radius: 0.3f, name: "a");
        var b = PhysicsScene.Ball(new Vector2(0.2f, 0), radius: 0.3f, name: "b");
        PhysicsScene.Weld(a, b);
        var journal = a.gameObject.AddComponent<ContactJournal>();
        host.RunFor(0.5f);
        Assert.Empty(journal.entries);
        Assert.Equal(new Vector2(0.2f, 0), PhysicsScene.Position(b));
    }
}
