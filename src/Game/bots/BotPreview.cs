/*
 * Setup writes the bot's name into the optional text mesh, then activates the game object; without
 * a mesh, only visibility changes.
 */
using Engine;

namespace Tarvelin;

/// <summary>The bot's floating name tag.</summary>
public class BotPreview : Behaviour
{
    public TextMesh? nameText;

    public void SetName(string name)
    {
        if (nameText != null) nameText.text = name;
    }

    public void SetActive(bool active) => gameObject.SetActive(active);

    public void Setup(string name)
    {
        SetName(name);
        SetActive(true);
    }
}
