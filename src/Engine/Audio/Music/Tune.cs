namespace Engine.Audio;

/// <summary>A looping piece of music: tempo in beats per minute, bars of <see cref="BeatsPerBar"/> beats, channels.</summary>
public sealed record Tune(string Name, float Tempo, int Bars, IReadOnlyList<TuneChannel> Channels)
{
    public int BeatsPerBar { get; init; } = 4;

    public float Volume { get; init; } = 1f;

    public float SecondsPerBeat => 60f / Tempo;

    public int TotalBeats => Bars * BeatsPerBar;

    /// <summary>bars × beats per bar × 60 / tempo.</summary>
    public float LoopSeconds => TotalBeats * SecondsPerBeat;
}
