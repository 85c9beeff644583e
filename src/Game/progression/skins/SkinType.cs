namespace Tarvelin;

/// <summary>Skin kinds; each value is the base of its kind's skin ids.</summary>
public enum SkinType
{
    Hat = 1000,
    Character = 2000,
    Wheel = 3000,
    Ball = 4000,
    Flag = 5000,
}
