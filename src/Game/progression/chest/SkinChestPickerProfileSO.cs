namespace Tarvelin.Chest;

/// <summary>What the skin chests hold: the coin table of the ordinary chests and the best prize, the first skin not yet owned.</summary>
public class SkinChestPickerProfileSO
{
    public int[] coinRewards = [];

    public int minCoinReward = 100;

    public int specialCoinReward = 1000;

    public SkinProfileSO[] skinProfiles = [];

    public SkinAttributes? skinReward;

    public int SpecialCoinReward => specialCoinReward;

    public SkinAttributes? SkinReward => skinReward;

    /// <summary>The first skin, in catalogue order, the player does not own; false (prize kept) when every one is owned.</summary>
    public bool PickSkinReward(SkinData skinData)
    {
        foreach (var profile in skinProfiles)
        foreach (var skin in profile.GetAllSkin())
        {
            if (skinData.HasUnlock(skin.ID)) continue;
            skinReward = skin;
            return true;
        }
        return false;
    }

    /// <summary>The table itself when it has exactly that many entries; otherwise its first entries, then the minimum.</summary>
    public int[] GetCoinRewards(int amount)
    {
        if (amount == coinRewards.Length) return coinRewards;
        var rewards = new int[Math.Max(amount, 0)];
        for (var i = 0; i < rewards.Length; i++) rewards[i] = i < coinRewards.Length ? coinRewards[i] : minCoinReward;
        return rewards;
    }
}
