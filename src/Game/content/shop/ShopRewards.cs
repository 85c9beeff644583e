/*
 * Gives each shop offer a new profile holding a single reward, built by Of from an item type and
 * an amount, so a caller that changes one does not affect the next.
 */
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>The reward profile of each shop offer, as authored.</summary>
public static class ShopRewards
{
    public static RewardProfileSO DailyCoin() => Of(ItemType.Coin, 300);

    public static RewardProfileSO DailySkipits() => Of(ItemType.Skipits, 1);

    public static RewardProfileSO NeedMoreCoin() => Of(ItemType.Coin, 150);

    public static RewardProfileSO Bubble() => Of(ItemType.Coin, 100);

    private static RewardProfileSO Of(ItemType itemType, int amount) => new() { rewards = [new Reward(itemType, amount)] };
}
