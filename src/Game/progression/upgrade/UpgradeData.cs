/*
 * Keeps level and bonus in two dictionaries that are raised by separate calls, so a caller adding
 * a level must also add its bonus. Levels are stored from 0, and a missing entry counts as 0. Ink
 * has two price tables and a formula for the levels beyond each; armour and attack use one linear
 * price.
 */
using Engine.Storage;

namespace Tarvelin.Upgrade;

/// <summary>Levels and bonus percentages of the three upgrades, with their price and bonus tables.</summary>
public class UpgradeData
{
    public const int InkTableLength = 15;

    /// <summary>
    /// Counts levels as displayed: stored levels run from 0 to 49, shown as 1 to 50.
    /// </summary>
    public static readonly int MaxLevel = 50;

    /// <summary>
    /// Indexed by the UpgradeType number: Ink 10, Armor 5, Attack 5.
    /// </summary>
    public static readonly int[] Percentages = [10, 5, 5];

    public SerializableDictionary<UpgradeType, int> levelDictionary = [];

    public SerializableDictionary<UpgradeType, float> percentageDictionary = [];

    public readonly int[] InkPriceBeforeRound40 =
        [20, 100, 200, 400, 800, 1200, 2000, 3000, 5000, 8000, 12000, 25000, 50000, 100000, 100000];

    public readonly int[] InkPriceAfterRound40 =
        [20, 250, 1000, 2500, 7500, 20000, 40000, 80000, 150000, 300000, 500000, 1000000, 2000000, 5000000, 10000000];

    public readonly int[] PercentageInkBeforeRound40 = [6, 7, 7, 6, 7, 7, 6, 7, 7, 6, 7, 7, 6, 7, 7];

    public int GetLevel(UpgradeType type) => levelDictionary.TryGetValue(type, out var level) ? level : 0;

    /// <summary>
    /// Does not check the cap; callers test IsMaxLevel first. Math.Max turns a negative result,
    /// from a bad stored value or overflow, into 0.
    /// </summary>
    public void IncreaseLevel(UpgradeType type) => levelDictionary[type] = Math.Max(0, GetLevel(type) + 1);

    public bool IsMaxLevel(UpgradeType type) => GetLevel(type) >= MaxLevel - 1;

    public bool IsEmpty() => GetTotalLevel() == 0;

    public int GetTotalLevel() => GetLevel(UpgradeType.Ink) + GetLevel(UpgradeType.Armor) + GetLevel(UpgradeType.Attack);

    /// <summary>Armour and attack prices; ink is priced by its two table operations.</summary>
    public int GetPriceUpgrade(UpgradeType type) => type == UpgradeType.Ink ? 0 : GetLevel(type) * 100 + 100;

    public int GetPriceUpgradeInkBeforeRound40()
    {
        var level = GetLevel(UpgradeType.Ink);
        if (level < InkTableLength) return InkPriceBeforeRound40[level];
        // Past the table the price rises by 50000 every second level: stored levels 15 and 16 cost
        // 150000, level 17 costs 200000.
        return 100000 + (int)Math.Ceiling((level - 14) * 0.5) * 50000;
    }

    public int GetPriceUpgradeInkAfterRound40()
    {
        var level = GetLevel(UpgradeType.Ink);
        if (level < InkTableLength) return InkPriceAfterRound40[level];
        // Level 15 costs 20000000 and level 49 costs 700000000. The product would exceed an int
        // only from level 122, far past the cap.
        return unchecked(10000000 * (level - 14) * 2);
    }

    public void IncreasePercentage(UpgradeType type) => AddPercentage(type, Percentages[(int)type]);

    public void IncreasePercentageInkBeforeRound40()
    {
        var level = GetLevel(UpgradeType.Ink);
        if (level == 0) return;
        // Expects the level to be raised already and adds the bonus of the level just reached:
        // level 1 takes entry 0 (6), level 15 entry 14 (7), and level 16 starts over at entry 0. A
        // full round of 15 adds 100.
        AddPercentage(UpgradeType.Ink, PercentageInkBeforeRound40[(level - 1) % InkTableLength]);
    }

    /// <summary>An older profile with levels but no bonus entry gets the flat bonus per level.</summary>
    public void CheckPercentage(UpgradeType type)
    {
        // An existing entry is left alone, even at 0; without one, ink at level 3 gets 30.
        if (!percentageDictionary.ContainsKey(type)) percentageDictionary[type] = Percentages[(int)type] * GetLevel(type);
    }

    public int GetIncreasePercentage(UpgradeType type) =>
        percentageDictionary.TryGetValue(type, out var bonus) ? (int)MathF.Truncate(bonus) : 0;

    private void AddPercentage(UpgradeType type, float amount) =>
        percentageDictionary[type] = (percentageDictionary.TryGetValue(type, out var bonus) ? bonus : 0f) + amount;
}
