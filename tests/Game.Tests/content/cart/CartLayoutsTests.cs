/*
 * Checks the cart templates for the levels and the random pool: how many there are, that they can
 * be driven on wheels below the seat, that they differ, and at which level a part first appears.
 * The theories pass layouts by name, and Named finds them again.
 */
using Tarvelin;

namespace Game.Tests.content.cart;

public class CartLayoutsTests
{
    public static TheoryData<string> AllLayouts()
    {
        var data = new TheoryData<string>();
        foreach (var layout in CartLayouts.Levels.Concat(CartLayouts.RandomPool)) data.Add(layout.Name);
        return data;
    }

    /// <summary>
    /// Single throws when two layouts share a name, so names must be unique across both lists.
    /// </summary>
    private static CartLayout Named(string name) => CartLayouts.Levels.Concat(CartLayouts.RandomPool).Single(l => l.Name == name);

    [Fact]
    public void Nine_level_templates_and_a_random_pool()
    {
        Assert.Equal(9, CartLayouts.Levels.Count);
        Assert.True(CartLayouts.RandomPool.Count >= 5);
    }

    [Theory]
    [MemberData(nameof(AllLayouts))]
    public void Every_layout_has_one_seat_first_and_wheels_below_it(string name)
    {
        var layout = Named(name);
        Assert.Equal(CartPieceType.Seat, layout.Seat.Type);
        Assert.Equal(1, layout.Count(CartPieceType.Seat));
        Assert.True(layout.Count(CartPieceType.Wheel) >= 2);
        Assert.All(layout.Parts.Where(p => p.Type == CartPieceType.Wheel), w => Assert.True(w.Position.Y < layout.Seat.Position.Y));
    }

    [Fact]
    public void Layouts_differ_in_shape_wheel_count_or_parts()
    {
        var all = CartLayouts.Levels.Concat(CartLayouts.RandomPool).ToList();
        // Leaves the name out, so two layouts with the same parts in the same places count as
        // copies even under different names.
        var signatures = all.Select(l => string.Join(";", l.Parts.Select(p => $"{p.Type}@{p.Position}x{p.Scale}"))).ToHashSet();
        Assert.Equal(all.Count, signatures.Count);
        Assert.True(all.Select(l => l.Count(CartPieceType.Wheel)).Distinct().Count() >= 3);
    }

    /// <summary>
    /// Levels are list indexes from 0, so the Cannon at 4 first appears in the fifth template.
    /// </summary>
    [Theory]
    [InlineData(CartPieceType.Wheel, 0)]
    [InlineData(CartPieceType.MeleeWeapon, 3)]
    [InlineData(CartPieceType.Cannon, 4)]
    [InlineData(CartPieceType.Shield, 5)]
    [InlineData(CartPieceType.Propeller, 7)]
    [InlineData(CartPieceType.Pistol, 8)]
    public void Each_early_level_brings_a_new_part_to_reach(CartPieceType type, int firstLevel)
    {
        // FindIndex gives -1 for a part that no template has, which fails the comparison as well.
        var first = CartLayouts.Levels.ToList().FindIndex(l => l.Count(type) > 0);
        Assert.Equal(firstLevel, first);
    }
}
