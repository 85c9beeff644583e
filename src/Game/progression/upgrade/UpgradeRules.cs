/*
 * Holds the stateless decisions behind the upgrade page, with the player's data passed in as
 * arguments. UpgradeButton takes its offer, texts, quest and sound from here, UpgradeView its
 * percentage text, and UpgradeNotify its badge count.
 */
using System.Globalization;
using Tarvelin.Audio;
using Tarvelin.Quest;

namespace Tarvelin.Upgrade;

/// <summary>What an upgrade button offers and says: paid in coins while affordable, else by a token or an advert.</summary>
public static class UpgradeRules
{
    public const string AdsPriceText = "+1 Lvl";
    public const string MaxPriceText = "MAX";
    /// <summary>
    /// Shared by UpgradeButton.Placement and the button name in UpgradeAnalytics, so both give the
    /// same text for an upgrade.
    /// </summary>
    public const string PlacementPrefix = "PanelUpgrade_";

    public static UpgradeButton.CostType GetCostType(bool isMaxLevel, int coins, int price)
    {
        // The cap comes first: at the last level nothing is offered, however many coins there are.
        // Otherwise an exact match is enough, so 100 coins buy a price of 100.
        if (isMaxLevel) return UpgradeButton.CostType.None;
        return coins >= price ? UpgradeButton.CostType.Coin : UpgradeButton.CostType.Ads;
    }

    /// <summary>
    /// Stored level 0 reads "Level 1" and the last one, 49, reads "Level 50".
    /// </summary>
    public static string LevelText(int storedLevel) => "Level " + (storedLevel + 1).ToString(CultureInfo.InvariantCulture);

    public static string PriceText(UpgradeButton.CostType costType, int price) => costType switch
    {
        UpgradeButton.CostType.Coin => price.ToString(CultureInfo.InvariantCulture),
        UpgradeButton.CostType.Ads => AdsPriceText,
        _ => MaxPriceText,
    };

    public static string PercentageText(int percentage) => "+" + percentage.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The upgrades below the cap whose next level the coins pay for.</summary>
    public static int AffordableCount(DataManager dataManager)
    {
        var count = 0;
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            // Each type is tested against the whole balance, not what earlier ones would leave:
            // 100 coins with two upgrades at 100 count as 2, though only one can be bought.
            if (!dataManager.Data.UpgradeData.IsMaxLevel(type) && dataManager.IsEnoughItem(ItemType.Coin, dataManager.GetPriceUpgrade(type))) count++;
        }
        return count;
    }

    public static QuestType QuestOf(UpgradeType upgradeType) => upgradeType switch
    {
        UpgradeType.Ink => QuestType.UpgradeInk2Times,
        UpgradeType.Armor => QuestType.UpgradeArmor2Times,
        _ => QuestType.UpgradeAttack2Times,
    };

    public static SoundType SoundOf(UpgradeType upgradeType) => upgradeType switch
    {
        UpgradeType.Ink => SoundType.UpgradeInk,
        UpgradeType.Armor => SoundType.UpgradeArmor,
        _ => SoundType.UpgradeAttack,
    };
}
