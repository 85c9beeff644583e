using Engine;

namespace Tarvelin;

/// <summary>The figure on the seat: its look, its poses and its hat.</summary>
public class Character : Behaviour
{
    public CharacterSkin? characterSkin;

    public CharacterAnimation? characterAnimation;

    public HatSkin? hatSkin;

    public CharacterSkin? Skin => characterSkin;

    public CharacterAnimation? Animation => characterAnimation;

    public HatSkin? Hat => hatSkin;

    public SkinData? SkinData => DataManager.Instance?.Data.SkinData;

    public void SetSkin(int skinID) => characterSkin?.SetSkin(skinID);

    public void LoadSkin()
    {
        if (SkinData is { } skins) hatSkin?.SetSkin(SkinUtils.ToIndexSkin(skins.GetEquippedSkin(SkinType.Hat)));
    }
}
