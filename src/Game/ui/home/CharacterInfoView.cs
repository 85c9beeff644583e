/*
 * Copies a character's name and picture onto a card, skipping whichever widget is not assigned.
 */
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A character card: a name over an avatar.</summary>
public class CharacterInfoView : Behaviour
{
    public Text? nameText;

    public Image? avatar;

    public void SetName(string name)
    {
        if (nameText is not null) nameText.text = name;
    }

    public void SetAvatar(Sprite? sprite)
    {
        // A null sprite keeps the picture already on the card instead of blanking it.
        if (avatar is not null && sprite is not null) avatar.sprite = sprite;
    }

    public void Setup(string name, Sprite? sprite)
    {
        SetName(name);
        SetAvatar(sprite);
    }

    public void Setup(CharacterInfo info) => Setup(info.name, info.avatar);
}
