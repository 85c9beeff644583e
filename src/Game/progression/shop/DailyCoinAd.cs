/*
 * Sets up the daily deal card for coins: the item type selects both the offer and the payout, and
 * 150 reads "150".
 */
namespace Tarvelin.Shop;

/// <summary>The daily coin card.</summary>
public class DailyCoinAd : DailyDealAd
{
    public const string AdPlacement = "PanelShop_DailyCoin";

    protected override ItemType ItemType => ItemType.Coin;

    public override string Placement => AdPlacement;

    protected override string AmountLabel(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
