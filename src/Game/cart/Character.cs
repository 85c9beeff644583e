namespace Tarvelin;

/// <summary>The figure on the seat: its look, its poses and its hat.</summary>
public class Character : DressedCharacter
{
    public CharacterAnimation? characterAnimation;

    public CharacterAnimation? Animation => characterAnimation;

    public override SkinData? SkinData => DataManager.Instance?.Data.SkinData;
}
