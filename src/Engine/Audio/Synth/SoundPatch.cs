namespace Engine.Audio;

/// <summary>
/// Everything that describes one synthesised effect, so sounds can be authored as data.
/// Frequencies are in Hz, slides in octaves per second, times in seconds; a cutoff of 0 turns its filter off.
/// </summary>
public sealed record SoundPatch
{
    public string Name { get; init; } = "sound";

    public Waveform Waveform { get; init; } = Waveform.Square;

    /// <summary>Share of each period a square wave spends high, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Change of <see cref="Duty"/> per second.</summary>
    public float DutySweep { get; init; }

    public Envelope Envelope { get; init; } = new(0.005f, 0.1f, 0.5f, 0.05f);

    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch slide in octaves per second; positive rises.</summary>
    public float Slide { get; init; }

    /// <summary>Change of <see cref="Slide"/> per second.</summary>
    public float SlideAcceleration { get; init; }

    /// <summary>The slide never takes the pitch below this.</summary>
    public float MinFrequency { get; init; } = 20f;

    /// <summary>The slide never takes the pitch above this.</summary>
    public float MaxFrequency { get; init; } = 8000f;

    /// <summary>Vibrato depth as a share of the frequency (0.05 swings it by 5 %).</summary>
    public float VibratoDepth { get; init; }

    public float VibratoSpeed { get; init; } = 6f;

    /// <summary>Pitch multiplier applied once, <see cref="ArpeggioDelay"/> seconds in; 1 for none.</summary>
    public float ArpeggioMultiplier { get; init; } = 1f;

    public float ArpeggioDelay { get; init; }

    public float LowPassCutoff { get; init; }

    public float HighPassCutoff { get; init; }

    /// <summary>Overall gain, 0..1.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Seeds the noise, so one patch always gives the same samples.</summary>
    public int Seed { get; init; } = 1;
}
