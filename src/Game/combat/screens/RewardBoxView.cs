/*
 * Writes the coin amount in culture-invariant digits before activating its object, so the box
 * appears with the new value.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The coin reward of a win.</summary>
public class RewardBoxView : Behaviour
{
    public Text? valueText;

    public void Show(int amount)
    {
        if (valueText is not null) valueText.text = amount.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);
}
