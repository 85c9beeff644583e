/*
 * Holds the synthesis settings of the gun sounds and one blast, and turns such a patch into a
 * playable clip. Render asks Seconds how long the patch sounds, then hands patch, length and
 * SampleRate to SoundSynth. The patches are static data built once in textual order, and
 * GunTemplates renders the one it is given while building a gun's template.
 */
using Engine;
using Engine.Audio;

namespace Tarvelin;

/// <summary>The firing sound of every gun kind, synthesised: thumps for cannons, cracks for bullets, a hum for the rail.</summary>
public static class GunSounds
{
    /// <summary>
    /// Samples per second; pitches up to half of it, 11025 Hz, can be represented, which leaves
    /// room above the highest cutoff used here, 6000 Hz.
    /// </summary>
    public const int SampleRate = 22050;

    public static SoundPatch Cannon { get; } = new()
    {
        Name = "Cannon", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 700f, Envelope = Envelope.Pluck(0.35f), Volume = 0.8f, Seed = 21,
    };

    public static SoundPatch Harpoon { get; } = new()
    {
        Name = "Harpoon", Waveform = Waveform.Sawtooth, Frequency = 520f, Slide = -3f, LowPassCutoff = 2200f, Envelope = Envelope.Pluck(0.18f), Volume = 0.5f,
    };

    public static SoundPatch Pistol { get; } = new()
    {
        Name = "Pistol", Waveform = Waveform.Noise, Frequency = 1000f, HighPassCutoff = 900f, Envelope = Envelope.Pluck(0.09f), Volume = 0.6f, Seed = 22,
    };

    public static SoundPatch Mortar { get; } = new()
    {
        Name = "Mortar", Waveform = Waveform.Sine, Frequency = 160f, Slide = -2f, MinFrequency = 50f, Envelope = Envelope.Pluck(0.4f), Volume = 0.9f,
    };

    public static SoundPatch MachineGun { get; } = new()
    {
        Name = "MachineGun", Waveform = Waveform.Noise, Frequency = 1000f, HighPassCutoff = 1400f, LowPassCutoff = 6000f, Envelope = Envelope.Pluck(0.05f), Volume = 0.45f, Seed = 23,
    };

    public static SoundPatch GrenadeLauncher { get; } = new()
    {
        Name = "GrenadeLauncher", Waveform = Waveform.Square, Duty = 0.3f, Frequency = 240f, Slide = 1.5f, Envelope = Envelope.Pluck(0.14f), Volume = 0.4f,
    };

    public static SoundPatch RocketLauncher { get; } = new()
    {
        Name = "RocketLauncher", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 2500f, HighPassCutoff = 200f, Envelope = new(0.02f, 0.35f, 0.2f, 0.1f), Volume = 0.6f, Seed = 24,
    };

    public static SoundPatch Railgun { get; } = new()
    {
        Name = "Railgun", Waveform = Waveform.Sawtooth, Frequency = 180f, Slide = 4f, VibratoDepth = 0.05f, VibratoSpeed = 30f, LowPassCutoff = 3500f, Envelope = new(0.05f, 0.4f, 0.6f, 0.1f), Volume = 0.45f,
    };

    /// <summary>
    /// Not tied to a gun kind: no entry of GunTemplates takes it, though it is listed in All with
    /// the others.
    /// </summary>
    public static SoundPatch Explosion { get; } = new()
    {
        Name = "Explosion", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 1100f, Envelope = new(0.002f, 0.6f, 0f, 0.05f), Volume = 0.9f, Seed = 25,
    };

    /// <summary>
    /// Must stay below the patches: static initialisers run from top to bottom, so a patch declared
    /// after this list would enter it as null.
    /// </summary>
    public static IReadOnlyList<SoundPatch> All { get; } = [Cannon, Harpoon, Pistol, Mortar, MachineGun, GrenadeLauncher, RocketLauncher, Railgun, Explosion];

    /// <summary>
    /// Adds up the timed envelope stages plus 0.05 s of slack, so the clip doesn't end right on the
    /// release. Explosion gives 0.002 + 0.6 + 0.05 + 0.05 = 0.702 s.
    /// </summary>
    public static float Seconds(SoundPatch patch) => patch.Envelope.Attack + patch.Envelope.Decay + patch.Envelope.Release + 0.05f;

    public static AudioClip Render(SoundPatch patch) => SoundSynth.Render(patch, Seconds(patch), SampleRate);
}
