/*
 * Checks the arena layouts as plain data, with no world and no physics step. Names feeds the
 * ordinary layouts and the boss layout to the theories by name, and Find turns each name back into
 * its layout, so a name must be unique across both sets. The spawn and key checks then rest on
 * Inside, which tests a point against a possibly rotated block.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.arena;

public class ArenaDesignsTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var layout in ArenaDesigns.Ordinary.Append(ArenaDesigns.Boss)) names.Add(layout.Name);
        return names;
    }

    [Fact]
    public void There_are_five_ordinary_arenas_with_distinct_names()
    {
        // Five is a floor, so adding an ordinary arena does not break this.
        Assert.True(ArenaDesigns.Ordinary.Count >= 5);
        var all = ArenaDesigns.Ordinary.Append(ArenaDesigns.Boss).Select(l => l.Name).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Both_carts_spawn_above_solid_ground_away_from_spikes(string name)
    {
        var layout = Find(name);
        foreach (var spawn in new[] { ArenaGeometry.PlayerSpawn, ArenaGeometry.BotSpawn })
        {
            // Ground is probed 0.6 + 0.2 = 0.8 below the spawn point, while the spawn point itself
            // has to be outside all ground blocks.
            var foot = new Vector2(spawn.X, spawn.Y - 0.6f);
            Assert.Contains(layout.Ground, block => Inside(block, foot - Vector2.UnitY * 0.2f));
            Assert.DoesNotContain(layout.Ground, block => Inside(block, new Vector2(spawn.X, spawn.Y)));
            // A spike is acceptable when its centre is more than 2.5 to the side of the spawn or
            // lower than y = -1; one of the two is enough.
            Assert.All(layout.Spikes, spike => Assert.True(MathF.Abs(spike.Block.Center.X - spawn.X) > 2.5f || spike.Block.Center.Y < -1f));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_key_lies_in_the_open_and_spikes_hurt(string name)
    {
        var layout = Find(name);
        var key = new Vector2(ArenaGeometry.KeySpot.X, ArenaGeometry.KeySpot.Y);
        Assert.DoesNotContain(layout.Ground, block => Inside(block, key));
        Assert.DoesNotContain(layout.Spikes, spike => Inside(spike.Block, key));
        Assert.All(layout.Spikes, spike => Assert.InRange(spike.Damage, 0.1f, 1f));
        Assert.All(layout.HideZones, zone => Assert.True(zone.Center.Y < ArenaGeometry.GroundTop));
    }

    private static ArenaDesign Find(string name) => ArenaDesigns.Ordinary.Append(ArenaDesigns.Boss).Single(l => l.Name == name);

    /// <summary>
    /// Turns the point back by the block's rotation (degrees) and compares it with the half sizes,
    /// edges included. A 4 by 1 block turned 90 degrees contains a point 1.5 above its centre: the
    /// offset (0, 1.5) becomes (1.5, 0), and 1.5 &lt;= 2.
    /// </summary>
    private static bool Inside(ArenaBlock block, Vector2 point)
    {
        var angle = -block.Rotation * MathF.PI / 180f;
        var d = point - block.Center;
        var local = new Vector2(d.X * MathF.Cos(angle) - d.Y * MathF.Sin(angle), d.X * MathF.Sin(angle) + d.Y * MathF.Cos(angle));
        return MathF.Abs(local.X) <= block.Size.X / 2f && MathF.Abs(local.Y) <= block.Size.Y / 2f;
    }
}
