/*
 * Renders the cart's three effect clips from synth settings rather than loading audio. Each
 * accessor reads a Lazy, so the first call pays for the rendering and later calls return the same
 * clip, which its users therefore share.
 */
using Engine;
using Engine.Audio;

namespace Tarvelin;

/// <summary>
/// The cart side's own sounds: a ball's pop (pitched up along the stroke), the marker's scratch and the engine's rev,
/// each rendered once.
/// </summary>
public static class CartSounds
{
    /// <summary>
    /// Samples per second. This rate can carry pitches up to 11025 Hz, well above the scratch's
    /// 3200 Hz low-pass cutoff.
    /// </summary>
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> ballPop = new(RenderBallPop);
    private static readonly Lazy<AudioClip> drawScratch = new(RenderDrawScratch);
    private static readonly Lazy<AudioClip> engineRev = new(RenderEngineRev);

    public static AudioClip BallPop() => ballPop.Value;

    public static AudioClip DrawScratch() => drawScratch.Value;

    public static AudioClip EngineRev() => engineRev.Value;

    private static AudioClip RenderBallPop() => SoundSynth.Render(new SoundPatch
    {
        Name = "BallPop",
        Waveform = Waveform.Sine,
        Frequency = 620f,
        Slide = 3f,
        Envelope = Envelope.Pluck(0.05f),
        Volume = 0.45f,
    }, 0.08f, SampleRate);

    /// <summary>
    /// CartScene plays this clip looped, hence the flat envelope: a fade would be heard again on
    /// each one-second pass.
    /// </summary>
    private static AudioClip RenderDrawScratch() => SoundSynth.Render(new SoundPatch
    {
        Name = "DrawScratch",
        Waveform = Waveform.Noise,
        Frequency = 900f,
        LowPassCutoff = 3200f,
        HighPassCutoff = 900f,
        VibratoDepth = 0.3f,
        VibratoSpeed = 9f,
        Envelope = Envelope.Flat,
        Volume = 0.12f,
        Seed = 7,
    }, 1f, SampleRate);

    private static AudioClip RenderEngineRev() => SoundSynth.Render(new SoundPatch
    {
        Name = "EngineRev",
        Waveform = Waveform.Sawtooth,
        Frequency = 90f,
        Slide = 2.5f,
        LowPassCutoff = 1200f,
        Envelope = new(0.02f, 0.35f, 0.2f, 0.1f),
        Volume = 0.3f,
    }, 0.5f, SampleRate);
}
