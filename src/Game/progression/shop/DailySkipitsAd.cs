/*
 * Sets up the daily deal card for skip tokens: the item type selects both the offer and the
 * payout, and 3 reads "x3".
 */
namespace Tarvelin.Shop;

/// <summary>The daily skip-token card.</summary>
public class DailySkipitsAd : DailyDealAd
{
    public const string AdPlacement = "PanelShop_DailySkipits";

    protected override ItemType ItemType => ItemType.Skipits;

    public override string Placement => AdPlacement;

    protected override string AmountLabel(int amount) => "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
