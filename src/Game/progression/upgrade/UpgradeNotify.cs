namespace Tarvelin.Upgrade;

/// <summary>The badge on the upgrade tab: how many upgrades the coins pay for now.</summary>
public class UpgradeNotify : CoinBadge
{
    public override void UpdateNotify()
    {
        if (DataManager.Instance is { } data) UpdateNotify(UpgradeRules.AffordableCount(data));
    }
}
