/*
 * Walks the melee catalogue and holds each design to the same rules of shape and balance, so a new
 * or retuned weapon is covered without a new test.
 */
using Tarvelin;

namespace Game.Tests.combat;

public class MeleeDesignsTests
{
    [Fact]
    public void The_catalogue_holds_at_least_eight_distinct_weapons_each_with_a_zone_ahead_of_its_body()
    {
        Assert.True(MeleeDesigns.All.Count >= 8);
        Assert.Equal(MeleeDesigns.All.Count, MeleeDesigns.All.Select(d => d.Name).Distinct().Count());
        foreach (var design in MeleeDesigns.All)
        {
            Assert.NotEmpty(design.Body);
            Assert.NotEmpty(design.Zones);
            Assert.True(design.Zones.Max(z => z.Center.X) > design.Body.Max(b => b.Center.X), design.Name);
            Assert.All(design.Zones.Concat(design.Body), z => Assert.True(z.Size.X > 0f && z.Size.Y > 0f));
            Assert.InRange(design.ForceRatio, 0.15f, 0.4f);
        }
    }

    [Fact]
    public void A_ram_shatters_a_ball_where_a_nudge_only_cracks_it()
    {
        // Damage grows linearly with force, and a first argument of 0 means no upgrade. Together
        // the two bounds keep ForceRatio from 0.225 up to, but not including, 0.5 of Ball.BreakAt.
        foreach (var design in MeleeDesigns.All)
        {
            Assert.True(MeleeDamage.Damage(0f, 4f, design.ForceRatio) >= Ball.BreakAt * 0.9f, design.Name);
            Assert.True(MeleeDamage.Damage(0f, 1f, design.ForceRatio) < Ball.BreakAt * 0.5f, design.Name);
        }
    }
}
