namespace Tarvelin;

/// <summary>Kinds of fly button; the values index the fly button factory's icons and titles.</summary>
public enum FlyType
{
    Propeller = 0,
}
