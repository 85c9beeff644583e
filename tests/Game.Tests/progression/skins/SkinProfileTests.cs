/*
 * Pins the arithmetic on skin ids and the lookups and random draws of SkinProfileSO. An id is its
 * kind's round thousand plus an index, so 4012 is ball 12. Profile builds small catalogues for the
 * tests, and those that sample many draws seed Engine.Random first so that a run can be repeated.
 */
using Tarvelin;

namespace Game.Tests.progression.skins;

public class SkinProfileTests
{
    /// <summary>
    /// Each array becomes one row, whose position also sets its tier. The last constructor argument
    /// is ten times the index, so 3005 gets 50 and a default gets 0.
    /// </summary>
    private static SkinProfileSO Profile(SkinType kind, params int[][] rows) => new()
    {
        skinType = kind,
        skinGroups = [.. rows.Select((ids, i) => new SkinGroup
        {
            title = $"Row {i}",
            itemTier = (ItemTier)i,
            skinAttributes = [.. ids.Select(id => new SkinAttributes(id, null, id % 1000 * 10))],
        })],
    };

    [Theory]
    [InlineData(1005, SkinType.Hat, 5, "Hat_5")]
    [InlineData(2000, SkinType.Character, 0, "Character_0")]
    [InlineData(4012, SkinType.Ball, 12, "Ball_12")]
    [InlineData(5999, SkinType.Flag, 999, "Flag_999")]
    public void Ids_split_into_kind_and_index(int id, SkinType kind, int index, string name)
    {
        Assert.Equal(kind, SkinUtils.ToSkinType(id));
        Assert.Equal(index, SkinUtils.ToIndexSkin(id));
        Assert.Equal(kind, new SkinAttributes(id).SkinType);
        Assert.Equal(name, new SkinAttributes(id).GetName());
    }

    [Fact]
    public void All_skins_come_in_row_then_entry_order_and_are_counted()
    {
        var profile = Profile(SkinType.Wheel, [3000, 3001], [3005], [3002, 3003]);
        // Row order wins over the order of the numbers: 3005 comes before 3002.
        Assert.Equal([3000, 3001, 3005, 3002, 3003], profile.GetAllSkin().Select(s => s.ID));
        Assert.Equal(5, profile.GetTotalQuantity());
    }

    /// <summary>
    /// 3009 is not in the row, so the round thousand of its kind comes back.
    /// </summary>
    [Theory]
    [InlineData(3001, 3001)]
    [InlineData(3009, 3000)]
    public void An_id_missing_from_the_catalogue_falls_back_to_the_default(int asked, int expected)
    {
        Assert.Equal(expected, Profile(SkinType.Wheel, [3000, 3001]).GetSkinID(asked));
    }

    [Fact]
    public void Normal_wheel_draw_stays_in_the_first_three_and_falls_back_for_missing_ones()
    {
        Engine.Random.InitState(7);
        var profile = Profile(SkinType.Wheel, [3000, 3002], [3003, 3004, 3005, 3006]);
        // A draw of 3001, which the catalogue lacks, falls back to 3000. The ids from 3003 up are
        // present and must still not turn up.
        var drawn = Enumerable.Range(0, 300).Select(_ => profile.GetRandomNormalSkinID()).ToHashSet();
        Assert.Equal([3000, 3002], drawn.Order());
    }

    /// <summary>
    /// The numbers are how many skins a draw can reach, not the highest index: 13 for hats means
    /// 1000 to 1012.
    /// </summary>
    [Theory]
    [InlineData(SkinType.Hat, 13, 19, 31)]
    [InlineData(SkinType.Character, 4, 6, 8)]
    [InlineData(SkinType.Wheel, 3, 7, 13)]
    [InlineData(SkinType.Ball, 6, 11, 16)]
    [InlineData(SkinType.Flag, 6, 10, 14)]
    public void Difficulty_draws_reach_their_table_depth(SkinType kind, int normal, int hard, int boss)
    {
        Engine.Random.InitState(11);
        // Forty ids outnumber the deepest reach of 31, so no draw falls back to the default and
        // hides the true depth.
        var all = Enumerable.Range(0, 40).Select(i => (int)kind + i).ToArray();
        var profile = Profile(kind, all);
        // The largest id drawn, less the base, plus one, gives the depth: 1012 becomes 13. Two
        // thousand draws make it very unlikely that the top entry is missed.
        int Highest(Func<int> draw) => Enumerable.Range(0, 2000).Max(_ => draw()) - (int)kind + 1;
        Assert.Equal(normal, Highest(profile.GetRandomNormalSkinID));
        Assert.Equal(hard, Highest(profile.GetRandomHardSkinID));
        Assert.Equal(boss, Highest(profile.GetRandomBossSkinID));
    }

    [Fact]
    public void A_profile_of_no_known_kind_draws_its_own_value()
    {
        var profile = Profile((SkinType)7000, [7001]);
        // The answer is the kind's own number, even though the catalogue holds only 7001.
        Assert.Equal(7000, profile.GetRandomBossSkinID());
    }

    [Fact]
    public void Random_skin_picks_a_row_first()
    {
        Engine.Random.InitState(3);
        var profile = Profile(SkinType.Ball, [4001], [4002, 4003, 4004, 4005]);
        var draws = Enumerable.Range(0, 4000).Select(_ => profile.GetRandomSkinID()).ToList();
        // Choosing a row first gives 4001 a half of the draws; choosing evenly among the five
        // skins would give it a fifth. Over 4000 draws the standard deviation is about 0.008, well
        // inside the margin of 0.05.
        var shortRow = draws.Count(id => id == 4001) / 4000f;
        Assert.InRange(shortRow, 0.45f, 0.55f);
    }
}
