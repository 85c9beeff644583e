/*
 * Writes the given values into whichever widgets are assigned and skips the others; the invariant
 * culture keeps the reward's format the same whatever the device's language.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin.League;

/// <summary>One of the season's top places on the end-of-season popup.</summary>
public class TopRankInfoView : Behaviour
{
    public Image? avatarImage;
    public Text? nameText;
    public Text? rewardText;

    public void Setup(Sprite? avatar, string name, int reward)
    {
        if (avatarImage is not null) avatarImage.sprite = avatar;
        if (nameText is not null) nameText.text = name;
        if (rewardText is not null) rewardText.text = reward.ToString(CultureInfo.InvariantCulture);
    }
}
