using Engine;

namespace Tarvelin;

/// <summary>The character of the preview rig: its look, its hat and its animation player.</summary>
public class CharacterPreview : Behaviour
{
    public CharacterSkin? characterSkin;

    public CharacterPreviewAnimation? characterAnimation;

    public HatSkin? hatSkin;

    private SkinData? skinData;

    public CharacterSkin? Skin => characterSkin;

    public CharacterPreviewAnimation? Animation => characterAnimation;

    public HatSkin? Hat => hatSkin;

    public SkinData? SkinData => skinData ??= DataManager.Instance?.Data.SkinData;

    /// <summary>Takes a look's index, as every model does.</summary>
    public void SetSkin(int skinID) => characterSkin?.SetSkin(skinID);

    public void LoadSkin()
    {
        if (SkinData is { } skins) hatSkin?.SetSkin(SkinUtils.ToIndexSkin(skins.GetEquippedSkin(SkinType.Hat)));
    }
}
