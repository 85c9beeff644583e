/*
 * Checks the hand-made bot designs as data, without starting a world. One test looks at the
 * rosters as a whole, the others run once per bot name and look the design up again in
 * BotDesigns.All. They hold the geometry a bot depends on: where its seat starts in the arena, how
 * near its parts are to the drawn body, and which way its melee weapons face.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.bots;

public class BotDesignsTests
{
    /// <summary>
    /// Passes names rather than designs, so a failing case is reported by its bot. The lookups use
    /// Single, which throws if two bots share a name.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var bot in BotDesigns.All) data.Add(bot.Name);
        return data;
    }

    [Fact]
    public void The_rosters_hold_ten_first_bots_and_enough_of_every_tier()
    {
        Assert.Equal(10, BotDesigns.First.Count);
        Assert.True(BotDesigns.Normal.Count >= 4);
        Assert.True(BotDesigns.Hard.Count >= 4);
        Assert.True(BotDesigns.Boss.Count >= 2);
        Assert.Equal(BotDesigns.All.Count, BotDesigns.All.Select(b => b.Name).Distinct().Count());
        Assert.All(BotDesigns.First.Take(3), bot => Assert.DoesNotContain(bot.Layout.Parts, p => p.Type.IsWeapon()));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_bot_starts_with_its_seat_in_a_guard_zone_and_so_drives_for_the_middle(string name)
    {
        // Layout positions are relative to the cart, so the spawn's X is added before comparing
        // with the guard zone's arena coordinates.
        var seat = BotDesigns.All.Single(b => b.Name == name).Layout.Seat.Position.X + ArenaGeometry.BotSpawn.X;
        Assert.InRange(seat, CartScene.GuardZoneX, CartScene.GuardZoneOuterX);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_bot_has_a_seat_wheels_and_a_body_that_reaches_every_part(string name)
    {
        var bot = BotDesigns.All.Single(b => b.Name == name);
        Assert.Equal(CartPieceType.Seat, bot.Layout.Seat.Type);
        Assert.Equal(1, bot.Layout.Count(CartPieceType.Seat));
        Assert.True(bot.Layout.Count(CartPieceType.Wheel) >= 2);
        foreach (var part in bot.Layout.Parts)
            Assert.True(Distance(bot.Body, part.Position) <= 1.3f, $"{name}: {part.Type} at {part.Position} is out of the body's reach");
        foreach (var part in bot.Layout.Parts.Where(p => p.Type == CartPieceType.MeleeWeapon))
        {
            Assert.InRange(part.Variant, 0, MeleeDesigns.All.Count - 1);
            // Negative layout X is the side towards the player.
            Assert.True(part.Position.X < 0f, $"{name}: a melee weapon faces away from the player");
        }
    }

    /// <summary>
    /// Shortest distance from a point to the stroke's segments. Clamping t keeps the nearest point
    /// on the segment: for (0,0) to (2,0) and the point (3,1), t is 1.5, becomes 1, and the
    /// distance is about 1.41. Consecutive points must differ, since the squared length divides; a
    /// stroke of fewer than two points yields float.MaxValue and fails the reach check.
    /// </summary>
    private static float Distance(IReadOnlyList<Vector2> stroke, Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 1; i < stroke.Count; i++)
        {
            var a = stroke[i - 1];
            var ab = stroke[i] - a;
            var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(point, a + t * ab));
        }
        return best;
    }
}
