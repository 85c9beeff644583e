namespace Engine.Audio;

/// <summary>One recorded call: the voice, its clip's name, and the voice's volume, pitch and loop after the call.</summary>
public sealed record AudioEvent(AudioEventKind Kind, VoiceHandle Voice, string ClipName, float Volume, float Pitch, bool Loop);
