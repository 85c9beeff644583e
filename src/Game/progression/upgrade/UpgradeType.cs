/*
 * Numbers the upgrades; UpgradeData.Percentages is indexed by these values.
 */
namespace Tarvelin.Upgrade;

public enum UpgradeType
{
    Ink = 0,
    Armor = 1,
    Attack = 2,
}
