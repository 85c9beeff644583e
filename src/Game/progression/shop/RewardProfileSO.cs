namespace Tarvelin.Shop;

/// <summary>An authored list of rewards; each shop offer pays the first one.</summary>
public class RewardProfileSO
{
    public Reward[]? rewards;

    public Reward[]? Rewards => rewards;

    public int Amount => rewards?.Length ?? 0;

    /// <summary>The reward at the index clamped into the list; none when the list is empty.</summary>
    public Reward? GetReward(int index) => Amount == 0 ? null : rewards![Math.Clamp(index, 0, Amount - 1)];

    public Reward[]? GetRewards(bool shuffle) => shuffle ? GetShuffleRewards() : rewards;

    /// <summary>Shuffles the list in place: each position swaps with a position drawn from itself to the end.</summary>
    public Reward[]? GetShuffleRewards()
    {
        if (rewards is null) return null;
        for (var i = 0; i < rewards.Length; i++)
        {
            var j = Random.Range(i, rewards.Length);
            (rewards[i], rewards[j]) = (rewards[j], rewards[i]);
        }
        return rewards;
    }

    /// <summary>The first reward's amount, 0 for an empty list.</summary>
    public int FirstAmount => GetReward(0)?.amount ?? 0;
}
