using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A short line over the drawing area on the first levels that tells a new player what to draw; it goes once the cart can fight.</summary>
public class GoalLine : Behaviour
{
    public Text? label;

    /// <summary>The last level index that shows the line.</summary>
    public int lastLevel = 3;

    public string message = "DRAW ONE LINE\nTHROUGH EVERY PART!";

    public void Setup(int levelIndex, bool canFight)
    {
        if (label != null) label.text = message;
        gameObject.SetActive(levelIndex <= lastLevel && !canFight);
    }

    public void Hide() => gameObject.SetActive(false);
}
