namespace Tarvelin;

/// <summary>The moving pieces of a character look; the hips carry the body and the legs, the body the head and arms.</summary>
public enum CharacterBone
{
    Body,
    Head,
    ArmLeft,
    ArmRight,
    LegLeft,
    LegRight,
}
