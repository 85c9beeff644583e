namespace Tarvelin;

/// <summary>The character of the preview rig: its look, its hat and its animation player.</summary>
public class CharacterPreview : DressedCharacter
{
    public CharacterPreviewAnimation? characterAnimation;

    private SkinData? skinData;

    public CharacterPreviewAnimation? Animation => characterAnimation;

    public override SkinData? SkinData => skinData ??= DataManager.Instance?.Data.SkinData;
}
