namespace Engine.Audio;

/// <summary>
/// Renders a <see cref="Tune"/> to one seamless loop: every note is synthesised with its channel's instrument,
/// and the tails of notes that ring past the end wrap round to the start. A mix louder than full scale is
/// turned down as a whole rather than clipped.
/// </summary>
public static class MusicSequencer
{
    public static AudioClip Render(Tune tune, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(tune);
        if (!float.IsFinite(tune.Tempo) || tune.Tempo <= 0f)
            throw new ArgumentOutOfRangeException(nameof(tune), tune.Tempo, "A tune's tempo is a positive number of beats per minute.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tune.Bars);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tune.BeatsPerBar);
        var mix = new float[(int)Math.Round(tune.LoopSeconds * (double)sampleRate)];
        foreach (var channel in tune.Channels)
            MixChannel(mix, tune, channel, sampleRate);
        Normalise(mix);
        return AudioClip.Create(tune.Name, mix, 1, sampleRate);
    }

    private static void Normalise(float[] mix)
    {
        var peak = 0f;
        foreach (var s in mix) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 1f) return;
        for (var i = 0; i < mix.Length; i++) mix[i] /= peak;
    }

    private static void MixChannel(float[] mix, Tune tune, TuneChannel channel, int sampleRate)
    {
        if (!channel.Notes.Any(n => n.Beats > 0f)) return;
        var samplesPerBeat = tune.SecondsPerBeat * (double)sampleRate;
        var beat = 0.0;
        for (var i = 0; beat < tune.TotalBeats; i = (i + 1) % channel.Notes.Count)
        {
            var note = channel.Notes[i];
            if (note.Beats <= 0f) continue;
            if (!note.IsRest)
            {
                var start = (int)Math.Round(beat * samplesPerBeat);
                var count = (int)Math.Round(note.Beats * samplesPerBeat);
                var gain = note.Velocity * channel.Volume * tune.Volume;
                var samples = SoundSynth.Synthesize(channel.Instrument, count, sampleRate, Note.FrequencyOf(note.Pitch));
                for (var k = 0; k < samples.Length; k++)
                    mix[(start + k) % mix.Length] += samples[k] * gain;
            }
            beat += note.Beats;
        }
    }
}
