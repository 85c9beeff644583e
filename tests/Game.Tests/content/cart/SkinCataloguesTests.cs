/*
 * Checks the skin catalogues as data: their identifiers, their prices and their rendered icons.
 * Each test walks the profiles from SkinCatalogues.All, so a skin added to a listed profile is
 * covered without a new test, though its count here must change.
 */
using Tarvelin;

namespace Game.Tests.content.cart;

public class SkinCataloguesTests
{
    [Theory]
    [InlineData(SkinType.Hat, 31)]
    [InlineData(SkinType.Character, 8)]
    [InlineData(SkinType.Wheel, 13)]
    [InlineData(SkinType.Ball, 16)]
    [InlineData(SkinType.Flag, 14)]
    public void Each_catalogue_lists_every_index_its_deepest_draw_reaches_once(SkinType kind, int count)
    {
        var profile = SkinCatalogues.All().Single(p => p.SkinType == kind);
        var ids = profile.GetAllSkin().Select(s => s.ID).ToList();
        // Identifiers start at the numeric value of the kind. Comparing the sorted list with a
        // full range catches a gap, a duplicate and a stray at once.
        Assert.Equal(Enumerable.Range((int)kind, count), ids.Order());
        Assert.All(profile.GetAllSkin(), s => Assert.Equal(kind, s.SkinType));
    }

    [Fact]
    public void Defaults_are_free_exclusives_are_not_sold_and_prices_rise_with_tier()
    {
        foreach (var profile in SkinCatalogues.All())
        {
            var lastTierPrice = 0;
            foreach (var group in profile.SkinGroups.OrderBy(g => g.ItemTier))
            foreach (var skin in group.SkinAttributes)
            {
                if (SkinUtils.ToIndexSkin(skin.ID) == 0 || group.ItemTier == ItemTier.Exclusive)
                {
                    Assert.True(skin.Price <= 0, $"{skin.GetName()} should not be sold");
                    continue;
                }
                Assert.True(skin.Price >= lastTierPrice, $"{skin.GetName()} is cheaper than a lower tier");
                // The floor rises to the tier's table price, not the skin's own, so one dear skin
                // does not bind the rest of its tier.
                lastTierPrice = Math.Max(lastTierPrice, SkinCatalogues.TierPrices[(int)group.ItemTier]);
            }
        }
    }

    [Fact]
    public void Every_skin_has_a_picture_drawn_from_its_model()
    {
        var hats = SkinCatalogues.Hats();
        Assert.All(SkinCatalogues.All().SelectMany(p => p.GetAllSkin()), s => Assert.NotNull(s.Icon));
        var crown = hats.GetIcon(1006)!.texture;
        var painted = crown.pixels.Count(p => p.a > 0);
        // At least an eighth of the square must be painted, which rejects an almost empty picture.
        Assert.InRange(painted, SkinIcons.Size * SkinIcons.Size / 8, SkinIcons.Size * SkinIcons.Size);
        Assert.NotEqual(hats.GetIcon(1006), hats.GetIcon(1007));
        Assert.Null(hats.GetIcon(1999));
    }
}
