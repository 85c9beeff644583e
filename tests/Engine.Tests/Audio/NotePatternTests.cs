/*
 * Checks the text notation for notes, its rejection of malformed tokens, and the conversion from
 * MIDI pitch to frequency.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class NotePatternTests
{
    /// <summary>
    /// The pitch is 12 * (octave + 1) plus the semitone above C: F#3 is 48 + 6 = 54. In C-1 the
    /// minus belongs to the octave; it does not mark a rest.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("c5", 72)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    [InlineData("B2", 47)]
    public void Reads_note_names_as_midi_pitches(string token, int pitch)
    {
        Assert.Equal(pitch, Assert.Single(NotePattern.Parse(token)).Pitch);
    }

    [Fact]
    public void Reads_lengths_rests_and_the_defaults()
    {
        var notes = NotePattern.Parse("  C4 E4:0.5  -:2 G4 - ", defaultBeats: 0.25f, velocity: 0.8f);

        Assert.Equal(
            [new Note(60, 0.25f, 0.8f), new Note(64, 0.5f, 0.8f), Note.Rest(2f), new Note(67, 0.25f, 0.8f), Note.Rest(0.25f)],
            notes);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C4:")]
    [InlineData("C4:0")]
    [InlineData("C4:x")]
    [InlineData("-:-1")]
    public void Rejects_what_is_not_a_note(string token)
    {
        Assert.Throws<FormatException>(() => NotePattern.Parse(token));
    }

    /// <summary>
    /// Frequency is 440 * 2^((pitch - 69) / 12), so 12 steps up double it.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.6256f)]
    public void Pitches_are_equally_tempered(int pitch, float frequency)
    {
        Assert.Equal(frequency, Note.FrequencyOf(pitch), 2);
    }
}
