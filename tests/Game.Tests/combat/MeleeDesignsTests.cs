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
            Assert.InRange(design.ForceRatio, 0.05f, 0.2f);
        }
    }

    [Fact]
    public void A_blow_at_cart_speed_cracks_but_does_not_shatter_a_ball()
    {
        foreach (var design in MeleeDesigns.All)
            Assert.InRange(MeleeDamage.Damage(0f, 9f, design.ForceRatio), 0.4f, 1.1f);
    }
}
