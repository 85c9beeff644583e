namespace Engine.Audio;

/// <summary>What a recorded call to a back end did.</summary>
public enum AudioEventKind
{
    Play = 0,
    Stop = 1,
    Pause = 2,
    Resume = 3,
    SetVolume = 4,
    SetPitch = 5,
    SetLoop = 6,
}
