namespace Engine.Audio;

/// <summary>One voice of a tune: an instrument and the notes it plays, repeated to fill the tune.</summary>
public sealed record TuneChannel(string Name, SoundPatch Instrument, IReadOnlyList<Note> Notes, float Volume = 1f);
