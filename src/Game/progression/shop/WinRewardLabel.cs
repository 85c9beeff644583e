using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin.Shop;

/// <summary>Writes what the player's next win pays, as "+100".</summary>
public class WinRewardLabel : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        if (text is null || DataManager.Instance is not { } data) return;
        text.text = string.Format(CultureInfo.InvariantCulture, "+{0}", data.GetRewardWinCoin(data.Data.LevelIndex + 1));
    }
}
