/*
 * Renders small tunes to sample data and measures the result with the Signal helpers. Most checks
 * cut the data into beats: at 120 beats per minute and 22050 Hz a beat lasts 0.5 s, or 11025
 * samples. The organ patch has a flat envelope, so its notes fill their beats and rests can be
 * compared with exact silence, while the drum is a short noise burst.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MusicSequencerTests
{
    private static readonly SoundPatch organ = new() { Waveform = Waveform.Square, Envelope = Envelope.Flat, Volume = 0.5f };
    private static readonly SoundPatch drum = new() { Waveform = Waveform.Noise, Envelope = Envelope.Pluck(0.05f), Volume = 0.8f };

    private static Tune TuneOf(float tempo, int bars, params TuneChannel[] channels) => new("song", tempo, bars, channels);

    [Theory]
    [InlineData(120f, 4, 4, 44100)]
    [InlineData(140f, 2, 4, 22050)]
    [InlineData(90f, 3, 3, 44100)]
    [InlineData(133f, 1, 7, 22050)]
    public void Loop_lasts_bars_times_beats_at_the_tempo(float tempo, int bars, int beatsPerBar, int rate)
    {
        var tune = TuneOf(tempo, bars, new TuneChannel("lead", organ, NotePattern.Parse("C4 E4 G4"))) with { BeatsPerBar = beatsPerBar };

        var clip = MusicSequencer.Render(tune, rate);

        // For 120 bpm, 4 bars of 4 beats last 16 * 60 / 120 = 8 s. The case with 133 bpm and 7
        // beats gives 69631.58 samples, so it also tests rounding, to 69632.
        var seconds = bars * beatsPerBar * 60.0 / tempo;
        Assert.Equal(seconds, tune.LoopSeconds, 4);
        Assert.Equal((int)Math.Round(seconds * rate), clip.samples);
        Assert.Equal("song", clip.name);
    }

    [Fact]
    public void Notes_sound_on_their_beats_and_rests_are_silent()
    {
        var tune = TuneOf(120f, 1, new TuneChannel("lead", organ, NotePattern.Parse("A4 - A5 -")));
        var data = MusicSequencer.Render(tune, 22050).Data;
        var beat = 22050 / 2;

        // A tone crosses zero twice per cycle, so A4 at 440 Hz gives about 440 crossings in half a
        // second and A5 about 880.
        Assert.InRange(Signal.ZeroCrossings(data[..beat]), 438, 442);
        Assert.Equal(0f, Signal.Peak(data[beat..(2 * beat)]));
        Assert.InRange(Signal.ZeroCrossings(data[(2 * beat)..(3 * beat)]), 878, 882);
        Assert.Equal(0f, Signal.Peak(data[(3 * beat)..]));
    }

    [Fact]
    public void A_short_pattern_repeats_to_fill_the_tune()
    {
        var tune = TuneOf(120f, 2, new TuneChannel("drums", drum, NotePattern.Parse("C2 -")));
        var data = MusicSequencer.Render(tune, 22050).Data;
        var beat = 22050 / 2;

        for (var b = 0; b < 8; b++)
        {
            var peak = Signal.Peak(data[(b * beat)..((b + 1) * beat)]);
            if (b % 2 == 0) Assert.True(peak > 0.1f, $"beat {b} has a hit");
            else Assert.Equal(0f, peak);
        }
        // The hits must match sample for sample, so the noise has to restart from the same state
        // for each note instead of running on through the tune.
        Assert.Equal(data[..beat].ToArray(), data[(2 * beat)..(3 * beat)].ToArray());
    }

    [Fact]
    public void A_note_ringing_past_the_end_wraps_to_the_start()
    {
        // The note starts on beat 3 and lasts two beats in a four-beat tune, so its second half
        // belongs at beat 0. This keeps the loop seamless; beats 1 and 2 stay silent.
        var tune = TuneOf(120f, 1, new TuneChannel("pad", organ, NotePattern.Parse("-:3 A4:2")));
        var data = MusicSequencer.Render(tune, 22050).Data;
        var beat = 22050 / 2;

        Assert.True(Signal.Peak(data[..beat]) > 0.4f, "the second beat of the last note plays at the start");
        Assert.Equal(0f, Signal.Peak(data[beat..(3 * beat)]));
    }

    [Fact]
    public void Channels_mix_and_volumes_scale()
    {
        var lead = new TuneChannel("lead", organ, NotePattern.Parse("A4:4"));
        var bass = new TuneChannel("bass", organ, NotePattern.Parse("A2:4"), Volume: 0.5f);

        var leadOnly = Signal.Rms(MusicSequencer.Render(TuneOf(120f, 1, lead), 22050).Data);
        var bassOnly = Signal.Rms(MusicSequencer.Render(TuneOf(120f, 1, bass), 22050).Data);
        var both = MusicSequencer.Render(TuneOf(120f, 1, lead, bass), 22050);
        var quiet = MusicSequencer.Render(TuneOf(120f, 1, lead) with { Volume = 0.5f }, 22050);

        // A square wave's RMS is close to its peak, here 0.5, and the bass at half volume gives
        // half of that. Unrelated signals add by power, so the mix should reach about sqrt(0.5² +
        // 0.25²) = 0.56, well over the 5 % margin.
        Assert.InRange(leadOnly, 0.47f, 0.5f);
        Assert.InRange(bassOnly / leadOnly, 0.48f, 0.53f);
        Assert.True(Signal.Rms(both.Data) > leadOnly * 1.05f);
        Assert.Equal(0.5f, Signal.Rms(quiet.Data) / leadOnly, 3);
    }

    [Fact]
    public void A_loud_mix_is_turned_down_whole_instead_of_clipped()
    {
        var loud = organ with { Waveform = Waveform.Sine, Volume = 1f };
        var tune = TuneOf(120f, 1, new TuneChannel("a", loud, NotePattern.Parse("A4:4")), new TuneChannel("b", loud, NotePattern.Parse("A4:4")));
        var single = MusicSequencer.Render(TuneOf(120f, 1, new TuneChannel("a", loud, NotePattern.Parse("A4:4"))), 22050).Data;

        var data = MusicSequencer.Render(tune, 22050).Data;

        // Two equal full-scale sines add up to a peak of 2. Scaling the whole mix by one half
        // gives back the single channel's samples, whereas clipping would flatten the crests and
        // fail the comparison.
        Assert.Equal(1f, Signal.Peak(data), 3);
        for (var i = 0; i < data.Length; i += 97) Assert.Equal(single[i], data[i], 3);
    }

    [Fact]
    public void Same_tune_renders_identically()
    {
        // The lead lasts 6 beats in an 8-beat tune, so a pattern that does not divide the tune
        // evenly is covered too.
        var tune = TuneOf(128f, 2,
            new TuneChannel("lead", organ, NotePattern.Parse("C5 E5 G5:2 E5:0.5 D5:0.5 C5")),
            new TuneChannel("drums", drum, NotePattern.Parse("C2:0.5 C6:0.5")));

        Assert.Equal(MusicSequencer.Render(tune).Data.ToArray(), MusicSequencer.Render(tune).Data.ToArray());
    }

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(-60f, 4)]
    [InlineData(float.NaN, 4)]
    [InlineData(120f, 0)]
    public void Rejects_a_tune_without_tempo_or_bars(float tempo, int bars)
    {
        // The tune has no channels, so the exception has to come from checking tempo and bars, not
        // from rendering notes.
        Assert.Throws<ArgumentOutOfRangeException>(() => MusicSequencer.Render(TuneOf(tempo, bars)));
    }

    [Fact]
    public void Rejects_a_bar_without_beats()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MusicSequencer.Render(TuneOf(120f, 4) with { BeatsPerBar = 0 }));
    }

    /// <summary>
    /// Repeating a pattern of zero total length would never get to the tune's end, so both an empty
    /// pattern and one whose notes last 0 beats must be passed over.
    /// </summary>
    [Fact]
    public void A_channel_without_length_is_skipped()
    {
        var tune = TuneOf(120f, 1, new TuneChannel("empty", organ, []), new TuneChannel("zero", organ, [new Note(60, 0f)]));

        Assert.Equal(0f, Signal.Peak(MusicSequencer.Render(tune, 22050).Data));
    }
}
