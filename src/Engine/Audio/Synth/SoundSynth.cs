/*
 * Builds a sound one sample at a time. Render turns seconds into a sample count and wraps the
 * result in a clip, while MusicSequencer calls Synthesize directly with a note's length and
 * frequency. Oscillator, filters and sliding pitch carry state from sample to sample, so samples
 * must be made in order; that state is local to the call.
 */
namespace Engine.Audio;

/// <summary>Renders a <see cref="SoundPatch"/> to samples: oscillator, pitch slide, vibrato, arpeggio, envelope, filters.</summary>
public static class SoundSynth
{
    /// <summary>A mono clip of exactly round(<paramref name="seconds"/> × <paramref name="sampleRate"/>) samples.</summary>
    public static AudioClip Render(SoundPatch patch, float seconds, int sampleRate = 44100)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts zero or more seconds.");
        var samples = Synthesize(patch, (int)Math.Round(seconds * (double)sampleRate), sampleRate);
        return AudioClip.Create(patch.Name, samples, 1, sampleRate);
    }

    /// <summary>The raw samples of <paramref name="patch"/>, <paramref name="count"/> of them.</summary>
    internal static float[] Synthesize(SoundPatch patch, int count, int sampleRate, float? frequency = null)
    {
        ArgumentNullException.ThrowIfNull(patch);
        var output = new float[count];
        var length = (float)count / sampleRate;
        var step = 1f / sampleRate;
        var oscillator = new Oscillator(patch.Waveform, patch.Seed);
        var lowPass = new OnePoleFilter(patch.LowPassCutoff, sampleRate);
        var highPass = new OnePoleFilter(patch.HighPassCutoff, sampleRate);
        // A given frequency replaces the patch's own, which lets one instrument play different
        // notes.
        var pitch = frequency ?? patch.Frequency;
        var slide = patch.Slide;
        for (var i = 0; i < count; i++)
        {
            // Worked out from the index rather than summed, so rounding errors do not pile up over
            // a long sound.
            var time = i * step;
            // The wobble and arpeggio scale this sample only and are not fed back into pitch, so
            // the frequency limits below do not bound them.
            var current = pitch * VibratoAndArpeggio(patch, time);
            var duty = Math.Clamp(patch.Duty + patch.DutySweep * time, 0f, 1f);
            var value = oscillator.Next(current, duty, sampleRate) * patch.Envelope.Gain(time, length);
            value = highPass.HighPass(lowPass.LowPass(value));
            output[i] = Math.Clamp(value * patch.Volume, -1f, 1f);

            // Each sample takes a small share of the slide: at 1 octave per second, 440 Hz reaches
            // 880 Hz after one second.
            pitch = Math.Clamp(pitch * MathF.Pow(2f, slide * step), patch.MinFrequency, patch.MaxFrequency);
            slide += patch.SlideAcceleration * step;
        }
        return output;
    }

    private static float VibratoAndArpeggio(SoundPatch patch, float time)
    {
        // Once the delay has passed the multiplier holds to the end of the sound; a delay of 0
        // applies it from the first sample.
        var factor = time >= patch.ArpeggioDelay ? patch.ArpeggioMultiplier : 1f;
        if (patch.VibratoDepth > 0f)
            factor *= 1f + patch.VibratoDepth * MathF.Sin(2f * MathF.PI * patch.VibratoSpeed * time);
        return factor;
    }
}
