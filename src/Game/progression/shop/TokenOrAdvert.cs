using Tarvelin.Ad;

namespace Tarvelin.Shop;

/// <summary>How the shop's offers are paid: one skip token at once when the player holds any, else a rewarded advert.</summary>
public static class TokenOrAdvert
{
    /// <summary>Runs <paramref name="granted"/> when paid for (at once with a token, after a watched advert otherwise)
    /// and reports the button under the placement's name unless the caller reports its own way.</summary>
    public static void Pay(string placement, Action granted, bool report = true)
    {
        var data = DataManager.Instance;
        if (data != null && data.IsEnoughSkipits())
        {
            data.AddSkipitsAndSave(-1);
            granted();
        }
        else
        {
            AdsManager.Rewarded(placement, granted);
        }
        if (report) ButtonClicks.Report(placement);
    }
}
