using Engine;

namespace Tarvelin;

/// <summary>A figure's look and hat, dressed from the player's equipped skins; the battle figure and the preview's share it.</summary>
public abstract class DressedCharacter : Behaviour
{
    public CharacterSkin? characterSkin;

    public HatSkin? hatSkin;

    public CharacterSkin? Skin => characterSkin;

    public HatSkin? Hat => hatSkin;

    public abstract SkinData? SkinData { get; }

    /// <summary>Takes a look's index, as every model does.</summary>
    public void SetSkin(int skinID) => characterSkin?.SetSkin(skinID);

    public void LoadSkin()
    {
        if (SkinData is { } skins) hatSkin?.SetSkin(SkinUtils.ToIndexSkin(skins.GetEquippedSkin(SkinType.Hat)));
    }
}
