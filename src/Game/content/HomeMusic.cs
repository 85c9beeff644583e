/*
 * Writes a tune as note strings, parses them into three channels and renders them to a clip.
 * Tune() pairs each string with its own synthesiser patch, and Render() hands the result to
 * MusicSequencer at the sample rate the game's sounds use. No result is stored here, so a caller
 * should keep the clip it gets.
 */
using Engine;
using Engine.Audio;

namespace Tarvelin;

/// <summary>The home screen's loop: a cheerful eight-bar chiptune over C, G, Am and F.</summary>
public static class HomeMusic
{
    public const float Tempo = 132f;
    public const int Bars = 8;

    /// <summary>
    /// One line per bar, its lengths adding up to 4 (the first is six halves and a one), so eight
    /// lines match Bars. Keep that sum when changing notes.
    /// </summary>
    private const string Lead =
        "E5:0.5 G5:0.5 C6:0.5 G5:0.5 E5:0.5 G5:0.5 C6:1 "
        + "D5:0.5 G5:0.5 B5:0.5 G5:0.5 D5:0.5 G5:0.5 B5:1 "
        + "C5:0.5 E5:0.5 A5:0.5 E5:0.5 C5:0.5 E5:0.5 A5:1 "
        + "F5:0.5 A5:0.5 C6:0.5 A5:0.5 G5:1 -:1 "
        + "G5:1 E5:0.5 G5:0.5 C6:1 B5:0.5 A5:0.5 "
        + "B5:1 G5:0.5 B5:0.5 D6:1 C6:0.5 B5:0.5 "
        + "A5:1 E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 "
        + "F5:0.5 A5:0.5 C6:0.5 A5:0.5 G5:1 D5:0.5 G5:0.5";

    /// <summary>
    /// Four notes to a chord, in the order C, G, Am, F.
    /// </summary>
    private const string Bass = "C3 G3 C3 G3 G2 D3 G2 D3 A2 E3 A2 E3 F2 C3 F2 C3";

    private const string Hats = "C6:0.5";

    public static Tune Tune() => new("Home", Tempo, Bars,
    [
        new TuneChannel("lead", new SoundPatch { Name = "lead", Waveform = Waveform.Square, Duty = 0.25f, Envelope = new(0.005f, 0.12f, 0.5f, 0.04f), Volume = 0.3f }, NotePattern.Parse(Lead)),
        new TuneChannel("bass", new SoundPatch { Name = "bass", Waveform = Waveform.Triangle, Envelope = new(0.005f, 0.2f, 0.6f, 0.05f), Volume = 0.55f }, NotePattern.Parse(Bass)),
        new TuneChannel("hats", new SoundPatch { Name = "hats", Waveform = Waveform.Noise, HighPassCutoff = 6000f, Envelope = Envelope.Pluck(0.03f), Volume = 0.15f }, NotePattern.Parse(Hats), 0.8f),
    ]);

    public static AudioClip Render() => MusicSequencer.Render(Tune(), GameSounds.SampleRate);
}
