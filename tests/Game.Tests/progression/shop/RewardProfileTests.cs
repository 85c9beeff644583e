/*
 * Checks how a reward list answers for indexes out of range, for lists with nothing in them and
 * for shuffling, using plain RewardProfileSO objects without a scene.
 */
using Tarvelin;
using Tarvelin.Shop;

namespace Game.Tests.progression.shop;

public class RewardProfileTests
{
    private static RewardProfileSO TwoRewards() => new() { rewards = [new Reward(ItemType.Coin, 100), new Reward(ItemType.Skipits, 2)] };

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    [InlineData(-3, 100)]
    public void A_reward_index_is_clamped_into_the_list(int index, int amount)
    {
        Assert.Equal(amount, TwoRewards().GetReward(index)!.amount);
    }

    [Fact]
    public void An_empty_or_missing_list_gives_no_reward_and_pays_nothing()
    {
        // The first profile leaves its list unset and the second has an empty one; both must
        // behave alike.
        foreach (var profile in new[] { new RewardProfileSO(), new RewardProfileSO { rewards = [] } })
        {
            Assert.Null(profile.GetReward(0));
            Assert.Equal(0, profile.Amount);
            Assert.Equal(0, profile.FirstAmount);
            Assert.Equal("+0", CoinLabel.Plus(profile));
        }
    }

    [Fact]
    public void Shuffling_keeps_every_reward_and_reorders_in_place()
    {
        // A fixed seed makes the sequence of shuffles the same on each run.
        Engine.Random.InitState(3);
        var profile = new RewardProfileSO { rewards = [.. Enumerable.Range(1, 8).Select(i => new Reward(ItemType.Coin, i))] };
        var orders = new HashSet<string>();
        for (var i = 0; i < 10; i++)
        {
            var shuffled = profile.GetRewards(shuffle: true)!;
            Assert.Same(profile.rewards, shuffled);
            // Sorting the amounts back to 1 to 8 proves that nothing was lost or doubled.
            Assert.Equal(Enumerable.Range(1, 8), shuffled.Select(r => r.amount).Order());
            orders.Add(string.Join(",", shuffled.Select(r => r.amount)));
        }
        // Some of the ten shuffles may repeat an order, so more than five different ones is
        // enough.
        Assert.True(orders.Count > 5, "the order changes from shuffle to shuffle");
        Assert.Same(profile.rewards, profile.GetRewards(shuffle: false));
    }
}
