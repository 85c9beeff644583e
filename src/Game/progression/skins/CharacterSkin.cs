using Engine;

namespace Tarvelin;

/// <summary>Shows one complete character look of its list at a time.</summary>
public class CharacterSkin : Behaviour
{
    public GameObject[] skins = [];

    public GameObject? currentSkin;

    public bool IsValidSkin(int index) => index >= 0 && index < skins.Length;

    public void SetSkin(int index)
    {
        if (!IsValidSkin(index)) return;
        currentSkin?.SetActive(false);
        currentSkin = skins[index];
        currentSkin.SetActive(true);
    }
}
