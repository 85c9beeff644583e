/*
 * Checks both halves of the chest prize picker: choosing a skin the player lacks, and fitting the
 * coin table to a requested length. The chosen skin is kept in SkinReward between calls, so the
 * returned bool, not that property, tells whether the latest pick succeeded.
 */
using Tarvelin;
using Tarvelin.Chest;

namespace Game.Tests.progression.chest;

public class SkinChestPickerTests
{
    private static SkinChestPickerProfileSO Picker(params int[] coins) => new()
    {
        coinRewards = coins,
        skinProfiles = [.. SkinCatalogues.All()],
    };

    [Fact]
    public void The_prize_is_the_first_skin_not_owned_in_catalogue_order_until_it_is_won()
    {
        var picker = Picker();
        var skins = new SkinData();
        Assert.True(picker.PickSkinReward(skins));
        Assert.Equal(1001, picker.SkinReward!.ID);
        // Picking grants nothing, so the same skin comes up until it is unlocked.
        Assert.True(picker.PickSkinReward(skins));
        Assert.Equal(1001, picker.SkinReward!.ID);
        skins.UnlockSkin(1001);
        // Owning 1001 and 1003 leaves a gap, and the pick goes back to 1002 instead of on past the
        // highest owned skin.
        skins.UnlockSkin(1003);
        Assert.True(picker.PickSkinReward(skins));
        Assert.Equal(1002, picker.SkinReward!.ID);
    }

    [Fact]
    public void With_every_skin_owned_there_is_no_skin_prize_and_the_last_one_stays()
    {
        var picker = Picker();
        var skins = new SkinData();
        picker.PickSkinReward(skins);
        var last = picker.SkinReward;
        foreach (var profile in picker.skinProfiles)
            foreach (var skin in profile.GetAllSkin()) skins.UnlockSkin(skin.ID);
        Assert.False(picker.PickSkinReward(skins));
        Assert.Same(last, picker.SkinReward);
        Assert.Equal(1000, picker.SpecialCoinReward);
    }

    /// <summary>
    /// A short table is padded with 100, so 8 rewards from 5 entries end in three times 100. A long
    /// one is cut after the requested amount.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 10, 20, 30, 40, 50 }, new[] { 10, 20, 30, 40, 50, 100, 100, 100 })]
    [InlineData(3, new[] { 10, 20, 30, 40, 50 }, new[] { 10, 20, 30 })]
    [InlineData(2, new int[0], new[] { 100, 100 })]
    [InlineData(0, new[] { 10 }, new int[0])]
    public void The_coin_table_fills_up_with_the_minimum(int amount, int[] table, int[] expected)
    {
        Assert.Equal(expected, Picker(table).GetCoinRewards(amount));
    }

    [Fact]
    public void A_table_of_the_asked_length_is_the_table_itself()
    {
        var picker = Picker(1, 2, 3);
        // The picker's own array is returned here, not a copy, so a caller that reorders or edits
        // the result would change the profile.
        Assert.Same(picker.coinRewards, picker.GetCoinRewards(3));
    }
}
