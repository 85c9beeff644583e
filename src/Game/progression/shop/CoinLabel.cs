using System.Globalization;

namespace Tarvelin.Shop;

/// <summary>How the coin offers write their amount.</summary>
public static class CoinLabel
{
    /// <summary>"+" and the first reward's amount, as in "+150".</summary>
    public static string Plus(RewardProfileSO? profile) =>
        string.Format(CultureInfo.InvariantCulture, "+{0}", profile?.FirstAmount ?? 0);
}
