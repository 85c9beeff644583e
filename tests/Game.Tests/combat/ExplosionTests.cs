/*
 * Lets real grenades explode among DamageRecorder targets and checks who is hurt, by how much and
 * in which frame. Armed builds an inactive grenade; activating it starts the countdown, and
 * running the host past that time sets off the blast. The recorders' Taken and Frames lists then
 * show the outcome.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class ExplosionTests
{
    private static Grenade Armed(float countdown = 0.1f, bool withCollider = true)
    {
        var go = new GameObject("grenade");
        // Inactive while it is put together, so the countdown begins only when a test activates
        // it.
        go.SetActive(false);
        go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic);
        // Left out in the twenty-collider test, so that the grenade's own collider cannot use up
        // one of the places.
        if (withCollider) go.AddComponent<CircleCollider2D>(c => c.radius = 0.1f);
        var model = new GameObject("model", go.transform);
        return go.AddComponent<Grenade>(g =>
        {
            g.model = model;
            g.countdownTime = countdown;
        });
    }

    [Fact]
    public void Damage_falls_from_the_centre_to_the_edge_and_turns_negative_beyond_it()
    {
        using var world = new CombatWorld();
        var centre = CombatWorld.Target(Tag.CartPieceBot, new Vector2(0f, 0f));
        var middle = CombatWorld.Target(Tag.CartPiece, new Vector2(2.5f, 0f));
        var edge = CombatWorld.Target(Tag.CartPiece, new Vector2(0f, 5f));
        // The centre is 5.2 away, beyond the radius of 5, but the circle reaches in to 4.7 and is
        // still caught. Damage goes by the centre: 10 * (1 - 27.04 / 25) is about -0.82.
        var beyond = CombatWorld.Target(Tag.CartPieceBot, new Vector2(-5.2f, 0f), radius: 0.5f);
        var outside = CombatWorld.Target(Tag.CartPieceBot, new Vector2(9f, 0f));
        var grenade = Armed();
        grenade.gameObject.SetActive(true);
        // Covers the 0.1 countdown and the frames over which the victims are handled.
        world.Host.RunFor(0.6f);
        Assert.Equal(10f, Assert.Single(centre.Taken), 3);
        Assert.Equal(7.5f, Assert.Single(middle.Taken), 3);
        Assert.Equal(0f, Assert.Single(edge.Taken), 3);
        Assert.Equal(10f * (5.2f * 5.2f / 25f - 1f), -Assert.Single(beyond.Taken), 3);
        Assert.Empty(outside.Taken);
        Assert.False(grenade.model!.activeSelf);
    }

    [Fact]
    public void Only_the_first_twenty_colliders_are_considered_and_victims_are_spread_over_frames()
    {
        using var world = new CombatWorld();
        // Steps of 0.24 radians put the last victim at 6.0, short of a full turn, so the 26 small
        // circles do not overlap and all lie 2 from the blast.
        var victims = Enumerable.Range(0, 26)
            .Select(i => CombatWorld.Target(Tag.CartPieceBot, new Vector2(MathF.Cos(i * 0.24f) * 2f, MathF.Sin(i * 0.24f) * 2f), 0.05f))
            .ToList();
        Armed(withCollider: false).gameObject.SetActive(true);
        world.Host.RunFor(1.5f);
        // Exactly 20 with one hit and 6 with none add up to 26, so no victim was hit twice.
        Assert.Equal(20, victims.Count(v => v.Taken.Count == 1));
        Assert.Equal(6, victims.Count(v => v.Taken.Count == 0));
        // Twenty victims over at least 10 different frames means no more than two per frame on
        // average.
        var frames = victims.Where(v => v.Taken.Count == 1).Select(v => v.Frames[0]).Distinct().Count();
        Assert.True(frames >= 10, $"victims hit in {frames} frames");
    }

    [Fact]
    public void After_the_decision_seats_are_skipped_but_pieces_still_hurt()
    {
        using var world = new CombatWorld();
        var seat = CombatWorld.Target(Tag.Seat, new Vector2(1f, 0f));
        var piece = CombatWorld.Target(Tag.CartPiece, new Vector2(-1f, 0f));
        GameManager.EndGame = true;
        Armed().gameObject.SetActive(true);
        world.Host.RunFor(0.6f);
        Assert.Empty(seat.Taken);
        Assert.Single(piece.Taken);
    }

    [Fact]
    public void A_returned_grenade_is_visible_again_and_counts_down_afresh_from_its_next_launch()
    {
        using var world = new CombatWorld();
        var target = CombatWorld.Target(Tag.CartPiece, new Vector2(1f, 0f));
        var grenade = Armed(countdown: 1f);
        grenade.gameObject.SetActive(true);
        world.Host.RunFor(1.2f);
        Assert.Single(target.Taken);
        // Does by hand what a return to the pool involves: switch the grenade off and show the
        // model that the blast had hidden.
        grenade.gameObject.SetActive(false);
        grenade.model!.SetActive(true);
        world.Host.Step();
        grenade.gameObject.SetActive(true);
        Assert.True(grenade.model.activeSelf);
        // After 0.9 of the 1 second countdown there must be no second hit; the next 0.3 passes the
        // mark. A countdown left over from the first launch would break this.
        world.Host.RunFor(0.9f);
        Assert.Single(target.Taken);
        world.Host.RunFor(0.3f);
        Assert.Equal(2, target.Taken.Count);
    }
}
