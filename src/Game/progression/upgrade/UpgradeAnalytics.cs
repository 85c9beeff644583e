/*
 * Turns one upgrade click into three events, sent in a fixed order: the button, the upgrade with
 * the player's level, and the event of that upgrade type with its payment and level. UpgradeButton
 * calls Report after it has started the payment.
 */
using System.Globalization;

namespace Tarvelin.Upgrade;

/// <summary>The reports of an upgrade click: the button, the upgrade with the player's level, and how it was paid.</summary>
public static class UpgradeAnalytics
{
    /// <summary>
    /// The two levels differ: level is the player's level as text, levelUpgrade the upgrade's level
    /// counted from 1.
    /// </summary>
    public static void Report(UpgradeType upgradeType, UpgradeButton.CostType paidWith, string level, int levelUpgrade)
    {
        if (AnalyticsManager.Instance is not { } analytics) return;
        analytics.LogEvent(EventName.Button_Click, ParamName.Button_Name, UpgradeRules.PlacementPrefix + upgradeType);
        analytics.LogEvent(EventName.Upgrade, new Parameter(ParamName.Upgrade_Type, upgradeType.ToString()), new Parameter(ParamName.Level, level));
        // A type other than Ink or Armor is reported as Attack.
        var byType = upgradeType switch
        {
            UpgradeType.Ink => EventName.Upgrade_Ink,
            UpgradeType.Armor => EventName.Upgrade_Armor,
            _ => EventName.Upgrade_Attack,
        };
        analytics.LogEvent(byType, new Parameter(ParamName.Resource_Type, ResourceType(paidWith)),
            new Parameter(ParamName.Level_Upgrade, levelUpgrade.ToString(CultureInfo.InvariantCulture)));
    }

    public static string ResourceType(UpgradeButton.CostType paidWith) => paidWith == UpgradeButton.CostType.None ? "" : paidWith.ToString();
}
