/*
 * Corrects a loaded Data record in place and reports how many values had to change. Repair clamps
 * the plain counters itself, hands the upgrade and skin records to their own helpers, and cleans
 * the name last. One Repairs object travels through the whole call, clamping, counting and
 * logging, so the returned count includes what the helpers changed. A record that is already in
 * order gives 0 and logs nothing.
 */
using Engine;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// Makes a loaded player record sound before the game uses it: counters and balances within their ranges, upgrade
/// levels and bonuses within what can be bought, equipped skins of their own kind, the name cleaned like a typed one.
/// Each repair is logged as a warning.
/// </summary>
public static class DataRepair
{
    /// <returns>how many values were repaired</returns>
    public static int Repair(Data data)
    {
        var repairs = new Repairs();
        data.LevelIndex = repairs.Clamp("levelIndex", data.LevelIndex, 0, Data.MaxLevelIndex);
        data.LevelTemp = repairs.Clamp("levelTemp", data.LevelTemp, 0, Data.MaxCount);
        data.WinStreak = repairs.Clamp("winStreak", data.WinStreak, 0, Data.MaxCount);
        var career = data.CareerData;
        career.battleFought = repairs.Clamp("careerData.battleFought", career.battleFought, 0, Data.MaxCount);
        career.bestWinStreak = repairs.Clamp("careerData.bestWinStreak", career.bestWinStreak, 0, Data.MaxCount);
        // With int.MaxValue as the upper bound only negative amounts change: a Coin entry of -3
        // becomes 0 and counts as one repair.
        repairs.ClampValues("itemsData.itemQuantities", data.ItemsData.itemQuantities, 0, int.MaxValue);
        repairs.ClampValues("inventoryData.items", data.InventoryData.items, 0, int.MaxValue);
        RepairUpgrades(data.UpgradeData, repairs);
        RepairSkins(data.SkinData, repairs);
        var name = PlayerNameRules.Clean(data.PlayerName, "", DataManager.MaxPlayerNameLength);
        if (name != data.PlayerName) repairs.Note("playerName", "cleaned like a typed name");
        data.PlayerName = name;
        return repairs.Count;
    }

    /// <summary>The largest bonus any upgrade can reach: every level bought at the largest step.</summary>
    public static float MaxPercentage => UpgradeData.MaxLevel * Math.Max(UpgradeData.Percentages.Max(), new UpgradeData().PercentageInkBeforeRound40.Max());

    private static void RepairUpgrades(UpgradeData upgrades, Repairs repairs)
    {
        // A stored level may run from 0 to MaxLevel - 1.
        repairs.ClampValues("upgradeData.levelDictionary", upgrades.levelDictionary, 0, UpgradeData.MaxLevel - 1);
        // Loops over a copy, because the body removes and overwrites entries of the same
        // dictionary.
        foreach (var (type, bonus) in upgrades.percentageDictionary.ToArray())
        {
            // Tested before the range because NaN fails both comparisons below and would stay in
            // the record, while an infinity would be clamped to a bonus that was never earned.
            if (!float.IsFinite(bonus))
            {
                upgrades.percentageDictionary.Remove(type);
                repairs.Note($"upgradeData.percentageDictionary[{type}]", $"{bonus} dropped, worked out again from the level");
            }
            else if (bonus < 0f || bonus > MaxPercentage)
            {
                upgrades.percentageDictionary[type] = Math.Clamp(bonus, 0f, MaxPercentage);
                repairs.Note($"upgradeData.percentageDictionary[{type}]", $"{bonus} clamped");
            }
        }
    }

    private static void RepairSkins(SkinData skins, Repairs repairs)
    {
        foreach (var (kind, id) in skins.equippedSkins.ToArray())
        {
            // The sign test comes first, so ToSkinType is not called with a negative id. An entry
            // stays only when the skin's kind matches the key it is stored under.
            if (id >= 0 && SkinUtils.ToSkinType(id) == kind) continue;
            skins.equippedSkins.Remove(kind);
            repairs.Note($"skinData.equippedSkins[{kind}]", $"{id} is not a {kind} skin; the default is worn");
        }
    }

    private sealed class Repairs
    {
        public int Count { get; private set; }

        public int Clamp(string field, int value, int min, int max)
        {
            // Values in range return before Note, so they neither log nor count.
            if (value >= min && value <= max) return value;
            Note(field, $"{value} clamped to {min}..{max}");
            return Math.Clamp(value, min, max);
        }

        public void ClampValues<TKey>(string field, Engine.Storage.SerializableDictionary<TKey, int> values, int min, int max)
            where TKey : notnull
        {
            foreach (var (key, value) in values.ToArray()) values[key] = Clamp($"{field}[{key}]", value, min, max);
        }

        public void Note(string field, string what)
        {
            Count++;
            Debug.LogWarning($"data.dat: {field}: {what}.");
        }
    }
}
