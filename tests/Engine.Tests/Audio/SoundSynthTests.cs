/*
 * Renders sound patches and checks the samples by measurement rather than against stored audio.
 * Tests derive their patch from the plain tone, changing the settings under test, and then use
 * Signal to count crossings, which shows pitch, or to take peak, RMS and mean, which show loudness
 * and offset. Many render one second at 44100 Hz, so sample indexes convert easily to times: 11025
 * samples are a quarter of a second.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// The flat envelope and full volume leave the waveform unshaped, so a measured change comes
    /// from the setting that a test adds.
    /// </summary>
    private static readonly SoundPatch tone = new() { Name = "tone", Envelope = Envelope.Flat, Frequency = 440f, Volume = 1f };

    public static TheoryData<Waveform, float, int> Lengths => new()
    {
        { Waveform.Square, 0.1f, 44100 },
        { Waveform.Sawtooth, 0.25f, 22050 },
        { Waveform.Sine, 1f, 44100 },
        { Waveform.Triangle, 0.0123f, 22050 },
        { Waveform.Noise, 0.5f, 44100 },
        { Waveform.Sine, 0f, 44100 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clip_has_exactly_the_requested_length(Waveform waveform, float seconds, int rate)
    {
        var clip = SoundSynth.Render(tone with { Waveform = waveform }, seconds, rate);

        // The product is taken in double and rounded to the nearest sample: 0.0123 s at 22050 Hz
        // is 271.2, so 271. Zero seconds is valid and gives an empty clip.
        Assert.Equal((int)Math.Round(seconds * (double)rate), clip.samples);
        Assert.Equal(rate, clip.frequency);
        Assert.Equal(1, clip.channels);
        Assert.Equal("tone", clip.name);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Rejects_lengths_that_are_no_length(float seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundSynth.Render(tone, seconds));
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Sawtooth)]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Every_waveform_sounds_and_stays_in_range(Waveform waveform)
    {
        var clip = SoundSynth.Render(tone with { Waveform = waveform }, 0.2f, 22050);

        Assert.InRange(Signal.Peak(clip.Data), 0.5f, 1f);
        Assert.InRange(Signal.Rms(clip.Data), 0.2f, 1f);
    }

    [Theory]
    [InlineData(Waveform.Square, 440)]
    [InlineData(Waveform.Sawtooth, 440)]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Triangle, 440)]
    public void Periodic_waveforms_cross_zero_twice_per_cycle(Waveform waveform, float frequency)
    {
        var clip = SoundSynth.Render(tone with { Waveform = waveform, Frequency = frequency }, 1f, 44100);

        // 440 Hz for one second gives 880 crossings; the margin of 4 allows for the partial cycle
        // at either end.
        Assert.InRange(Signal.ZeroCrossings(clip.Data), 2 * frequency - 4, 2 * frequency + 4);
    }

    [Fact]
    public void Attack_starts_silent_and_sustain_holds()
    {
        var patch = tone with { Waveform = Waveform.Square, Envelope = new Envelope(0.1f, 0.05f, 0.4f, 0.1f) };
        var data = SoundSynth.Render(patch, 1f, 44100).Data;

        Assert.Equal(0f, data[0]);
        // 441 samples are 10 ms, where a 100 ms attack has reached a gain of 0.1.
        Assert.True(Signal.Peak(data[..441]) < 0.11f, "the first 10 ms of a 100 ms attack stay quiet");
        // The window from 0.25 to 0.75 s lies inside the sustain: attack and decay are over at
        // 0.15 s and the release starts at 0.9 s.
        Assert.Equal(0.4f, Signal.Peak(data[(44100 / 4)..(44100 * 3 / 4)]), 3);
        Assert.InRange(Signal.Rms(data[(44100 / 4)..(44100 * 3 / 4)]), 0.39f, 0.4f);
        Assert.True(MathF.Abs(data[^1]) < 0.01f, "the release ends in silence");
    }

    /// <summary>
    /// The second case has no initial slide, so acceleration alone must raise the pitch. First and
    /// last quarter second are compared.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0f, 4f)]
    [InlineData(1f, 2f)]
    public void Rising_slide_raises_the_zero_crossing_rate(float slide, float acceleration)
    {
        var patch = tone with { Waveform = Waveform.Sine, Frequency = 200f, Slide = slide, SlideAcceleration = acceleration };
        var data = SoundSynth.Render(patch, 1f, 44100).Data;

        var first = Signal.ZeroCrossings(data[..11025]);
        var last = Signal.ZeroCrossings(data[^11025..]);
        Assert.True(last > first * 1.5, $"crossings {first} then {last}");
    }

    [Fact]
    public void Falling_slide_stops_at_the_minimum_frequency()
    {
        var patch = tone with { Waveform = Waveform.Sine, Frequency = 800f, Slide = -8f, MinFrequency = 100f };
        var data = SoundSynth.Render(patch, 1f, 44100).Data;

        // The last half second at a steady 100 Hz gives 100 crossings, so the slide must have
        // reached its floor by 0.5 s and stayed there.
        Assert.InRange(Signal.ZeroCrossings(data[^22050..]), 96, 104);
    }

    [Fact]
    public void Arpeggio_jumps_the_pitch_after_its_delay()
    {
        var patch = tone with { Waveform = Waveform.Sine, Frequency = 300f, ArpeggioMultiplier = 2f, ArpeggioDelay = 0.5f };
        var data = SoundSynth.Render(patch, 1f, 44100).Data;

        // The delay of 0.5 s falls on sample 22050. Before it, 300 Hz gives 300 crossings per half
        // second; after it, the doubled pitch gives 600.
        Assert.InRange(Signal.ZeroCrossings(data[..22050]), 296, 304);
        Assert.InRange(Signal.ZeroCrossings(data[22050..]), 596, 604);
    }

    [Fact]
    public void Vibrato_wobbles_the_pitch_around_its_centre()
    {
        var patch = tone with { Waveform = Waveform.Sine, Frequency = 1000f, VibratoDepth = 0.2f, VibratoSpeed = 2f };
        var data = SoundSynth.Render(patch, 1f, 44100).Data;

        // At 2 wobbles per second one lasts 0.5 s, so the first quarter second holds the raised
        // half and the next the lowered half. Over the full second they cancel out, leaving about
        // 2000 crossings.
        var rising = Signal.ZeroCrossings(data[..11025]);
        var falling = Signal.ZeroCrossings(data[11025..22050]);
        Assert.True(rising > falling * 1.15, $"crossings {rising} then {falling}");
        Assert.InRange(Signal.ZeroCrossings(data), 1980, 2020);
    }

    [Fact]
    public void Low_pass_dulls_and_high_pass_removes_the_offset()
    {
        var noise = tone with { Waveform = Waveform.Noise, Frequency = 8000f };
        var dull = noise with { LowPassCutoff = 500f };
        var lopsided = tone with { Waveform = Waveform.Square, Duty = 0.9f, Frequency = 100f, Volume = 0.5f };

        var raw = SoundSynth.Render(noise, 0.5f, 44100).Data;
        var filtered = SoundSynth.Render(dull, 0.5f, 44100).Data;
        Assert.True(Signal.Roughness(filtered) < Signal.Roughness(raw) * 0.3f);

        // With 90 % of each cycle at +0.5 and 10 % at -0.5 the mean is 0.5 * (0.9 - 0.1) = 0.4.
        Assert.InRange(Signal.Mean(SoundSynth.Render(lopsided, 0.5f, 44100).Data), 0.38f, 0.42f);
        var centred = SoundSynth.Render(lopsided with { HighPassCutoff = 20f }, 0.5f, 44100).Data;
        // Only the last quarter second is measured, as the high-pass filter needs time to settle
        // from the initial offset.
        Assert.InRange(Signal.Mean(centred[^11025..]), -0.02f, 0.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void Volume_scales_the_peak(float volume)
    {
        var data = SoundSynth.Render(tone with { Waveform = Waveform.Square, Volume = volume }, 0.1f, 22050).Data;

        Assert.Equal(volume, Signal.Peak(data), 4);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Sawtooth)]
    public void Sharp_waveforms_keep_their_aliases_quiet(Waveform waveform)
    {
        // The 15th harmonic of 3 kHz folds back from 45 kHz to 900 Hz at this rate.
        var data = SoundSynth.Render(tone with { Waveform = waveform, Frequency = 3000f }, 1f, 44100).Data;

        var fundamental = Signal.Amplitude(data, 3000f, 44100);
        var alias = Signal.Amplitude(data, 900f, 44100);
        // The ideal fundamental is about 1.27 for a square and 0.64 for a sawtooth, so 0.5 suits
        // both.
        Assert.True(fundamental > 0.5f, $"fundamental {fundamental}");
        // In an uncorrected waveform the 15th harmonic has 1/15 of the fundamental's strength,
        // about 6.7 %, and would fail this 2 % limit.
        Assert.True(alias < fundamental * 0.02f, $"alias {alias} against {fundamental}");
    }

    [Fact]
    public void Duty_sets_the_share_of_the_square_above_zero()
    {
        var data = SoundSynth.Render(tone with { Waveform = Waveform.Square, Duty = 0.25f, Frequency = 100f }, 1f, 44100).Data;

        var high = data.ToArray().Count(s => s > 0f) / (float)data.Length;
        Assert.Equal(0.25f, high, 2);
    }

    [Theory]
    [InlineData(Waveform.Noise)]
    [InlineData(Waveform.Square)]
    public void Same_parameters_give_identical_samples(Waveform waveform)
    {
        var patch = new SoundPatch
        {
            Waveform = waveform, Frequency = 300f, Slide = 1.5f, SlideAcceleration = -0.5f, VibratoDepth = 0.05f,
            ArpeggioMultiplier = 1.5f, ArpeggioDelay = 0.1f, LowPassCutoff = 3000f, HighPassCutoff = 80f, Seed = 7,
        };

        // The empty with makes an equal but separate patch, so the samples must depend on its
        // values alone and not on state left over from the first render.
        Assert.Equal(SoundSynth.Render(patch, 0.3f).Data.ToArray(), SoundSynth.Render(patch with { }, 0.3f).Data.ToArray());
    }

    [Fact]
    public void Noise_follows_its_seed()
    {
        var noise = tone with { Waveform = Waveform.Noise, Frequency = 4000f };

        // The two patches differ in nothing but the seed.
        Assert.NotEqual(SoundSynth.Render(noise with { Seed = 1 }, 0.1f).Data.ToArray(), SoundSynth.Render(noise with { Seed = 2 }, 0.1f).Data.ToArray());
    }
}
