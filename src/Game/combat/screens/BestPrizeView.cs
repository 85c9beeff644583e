/*
 * Shows either an item picture or a coin amount, chosen by which Setup overload is called; both go
 * through ShowItem, which switches the two sets of objects oppositely.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The best-prize banner of a chest: an item picture or a coin amount, ticked once won.</summary>
public class BestPrizeView : Behaviour
{
    public Image? image;

    public GameObject? coin;

    public Text? amountText;

    public GameObject? tickObject;

    public void Setup(Sprite icon)
    {
        ShowItem(true);
        if (image is not null) image.sprite = icon;
    }

    public void Setup(int coinAmount)
    {
        ShowItem(false);
        if (amountText is not null) amountText.text = coinAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowItem(bool show)
    {
        image?.gameObject.SetActive(show);
        coin?.SetActive(!show);
        amountText?.gameObject.SetActive(!show);
        // Each setup clears the tick, so GetReward has to be called after Setup.
        tickObject?.SetActive(false);
    }

    public void GetReward() => tickObject?.SetActive(true);
}
