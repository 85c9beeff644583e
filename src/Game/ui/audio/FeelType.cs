namespace Tarvelin.Audio;

/// <summary>The three switches of the settings popup.</summary>
public enum FeelType
{
    Music = 0,
    Sound = 1,
    Vibration = 2,
}
