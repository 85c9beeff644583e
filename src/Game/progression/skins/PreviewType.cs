namespace Tarvelin;

/// <summary>What the preview rig shows: the whole cart or a close-up of the character.</summary>
public enum PreviewType
{
    Skins = 0,
    Character = 1,
}
