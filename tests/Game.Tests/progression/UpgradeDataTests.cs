/*
 * Pins the numbers of UpgradeData: prices, the level cap, percentage bonuses and level sums.
 * Levels and bonuses live in two dictionaries that are filled by separate calls, so the bonus
 * tests raise the level first and the percentage second. Price and cap tests skip that path and
 * set the level through WithLevel.
 */
using Tarvelin.Upgrade;

namespace Game.Tests.progression;

public class UpgradeDataTests
{
    /// <summary>
    /// Writes the level straight into the dictionary, so no bonus is stored with it. Level 0 leaves
    /// the key out, which is how a fresh record looks.
    /// </summary>
    private static UpgradeData WithLevel(UpgradeType type, int level)
    {
        var data = new UpgradeData();
        if (level > 0) data.levelDictionary[type] = level;
        return data;
    }

    /// <summary>
    /// Attack at level 7 costs 7 * 100 + 100 = 800. Ink gets 0 from this method because its prices
    /// come from the two round-based methods tested below.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Armor, 0, 100)]
    [InlineData(UpgradeType.Attack, 0, 100)]
    [InlineData(UpgradeType.Armor, 1, 200)]
    [InlineData(UpgradeType.Attack, 7, 800)]
    [InlineData(UpgradeType.Armor, 48, 4900)]
    [InlineData(UpgradeType.Ink, 5, 0)]
    public void Armour_and_attack_cost_level_times_hundred_plus_hundred(UpgradeType type, int level, int price) =>
        Assert.Equal(price, WithLevel(type, level).GetPriceUpgrade(type));

    /// <summary>
    /// From level 15 the after-40 rows fit (level - 14) * 20,000,000, so 49 gives 35 * 20,000,000 =
    /// 700,000,000. From level 13 the before-40 rows fit 50,000 * ((level - 9) / 2) in whole-number
    /// division, so 49 gives 50,000 * 20 = 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(1, 100, 250)]
    [InlineData(2, 200, 1000)]
    [InlineData(9, 8000, 300000)]
    [InlineData(13, 100000, 5000000)]
    [InlineData(14, 100000, 10000000)]
    [InlineData(15, 150000, 20000000)]
    [InlineData(16, 150000, 40000000)]
    [InlineData(17, 200000, 60000000)]
    [InlineData(18, 200000, 80000000)]
    [InlineData(49, 1000000, 700000000)]
    public void Ink_prices_follow_their_tables_and_formulas(int level, int before40, int after40)
    {
        var data = WithLevel(UpgradeType.Ink, level);
        Assert.Equal(before40, data.GetPriceUpgradeInkBeforeRound40());
        Assert.Equal(after40, data.GetPriceUpgradeInkAfterRound40());
    }

    /// <summary>
    /// Levels above 49 count as the maximum too, so a record holding 60 is still capped.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(48, false)]
    [InlineData(49, true)]
    [InlineData(60, true)]
    public void Stored_level_forty_nine_is_the_cap(int level, bool max) =>
        Assert.Equal(max, WithLevel(UpgradeType.Armor, level).IsMaxLevel(UpgradeType.Armor));

    [Fact]
    public void Ink_bonus_grows_six_seven_seven_per_three_levels()
    {
        var data = new UpgradeData();
        var seen = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            data.IncreaseLevel(UpgradeType.Ink);
            // Has to follow IncreaseLevel, because the step depends on the level and adds nothing
            // at level 0. The sums equal 20 per three levels rounded down: 6.67, 13.33 and 20 read
            // as 6, 13 and 20.
            data.IncreasePercentageInkBeforeRound40();
            seen.Add(data.GetIncreasePercentage(UpgradeType.Ink));
        }
        Assert.Equal([6, 13, 20, 26, 33, 40], seen);
    }

    /// <summary>
    /// The general method gives ink a flat 10 per call, unlike the 6, 7, 7 pattern of the
    /// before-round-40 method.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Ink, new[] { 10, 20, 30 })]
    [InlineData(UpgradeType.Armor, new[] { 5, 10, 15 })]
    [InlineData(UpgradeType.Attack, new[] { 5, 10, 15 })]
    public void FlatBonusStepsPerType(UpgradeType type, int[] expected)
    {
        var data = new UpgradeData();
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            data.IncreaseLevel(type);
            data.IncreasePercentage(type);
            seen.Add(data.GetIncreasePercentage(type));
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Ink_bonus_of_level_zero_adds_nothing()
    {
        var data = new UpgradeData();
        data.IncreasePercentageInkBeforeRound40();
        Assert.False(data.percentageDictionary.ContainsKey(UpgradeType.Ink));
    }

    [Fact]
    public void An_older_profile_gets_its_bonus_filled_in_once()
    {
        var data = WithLevel(UpgradeType.Armor, 3);
        Assert.Equal(0, data.GetIncreasePercentage(UpgradeType.Armor));
        // Fills the missing bonus from the level: 3 levels * 5 = 15.
        data.CheckPercentage(UpgradeType.Armor);
        Assert.Equal(15, data.GetIncreasePercentage(UpgradeType.Armor));
        // A bonus that differs from the computed 15 shows that a second check leaves stored values
        // alone. The getter cuts 17.9 down to 17.
        data.percentageDictionary[UpgradeType.Armor] = 17.9f;
        data.CheckPercentage(UpgradeType.Armor);
        Assert.Equal(17, data.GetIncreasePercentage(UpgradeType.Armor));
    }

    [Fact]
    public void Levels_sum_and_emptiness()
    {
        var data = new UpgradeData();
        Assert.True(data.IsEmpty());
        data.IncreaseLevel(UpgradeType.Attack);
        data.IncreaseLevel(UpgradeType.Attack);
        data.IncreaseLevel(UpgradeType.Ink);
        Assert.False(data.IsEmpty());
        Assert.Equal(3, data.GetTotalLevel());
        Assert.Equal(2, data.GetLevel(UpgradeType.Attack));
        Assert.Equal(0, data.GetLevel(UpgradeType.Armor));
    }

    [Fact]
    public void A_negative_stored_level_climbs_back_to_zero_not_below()
    {
        var data = WithLevel(UpgradeType.Ink, 0);
        // One raise from -5 must give 0, not -4.
        data.levelDictionary[UpgradeType.Ink] = -5;
        data.IncreaseLevel(UpgradeType.Ink);
        Assert.Equal(0, data.GetLevel(UpgradeType.Ink));
    }
}
