namespace Engine.Audio;

/// <summary>Names one playing sound of a back end; the default value names none.</summary>
public readonly record struct VoiceHandle(int Id)
{
    public static readonly VoiceHandle None = default;

    public bool IsNone => Id == 0;
}
