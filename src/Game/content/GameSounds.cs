/*
 * Turns each SoundType into a clip by synthesis instead of loading a recording. Render is the way
 * in: Win and Lose are note strings parsed into a one-channel tune and sequenced, Cheers layers
 * two noise renders, and the other types render their Patch for the length that Seconds gives.
 * EffectSource stands apart from this path and attaches a finished clip to an object.
 */
using Engine;
using Engine.Audio;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>The sound effects, one synthesised patch (or a short jingle) per moment of the game.</summary>
public static class GameSounds
{
    /// <summary>
    /// Shared by the synthesis and by the clip that Mix creates; if the two rates differed, the
    /// cheer would play at the wrong speed and pitch.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Win and Lose take their notes and tempo from here and use neither Patch nor Seconds. Cheers
    /// uses its Patch but gets its 1.4 s here, so changing Seconds would not lengthen it. A type
    /// without an arm in Patch or Seconds still renders, through their defaults.
    /// </summary>
    public static AudioClip Render(SoundType type) => type switch
    {
        SoundType.Win => MusicSequencer.Render(Jingle("Win", "C5:0.5 E5:0.5 G5:0.5 C6:1.5", 200f), SampleRate),
        SoundType.Lose => MusicSequencer.Render(Jingle("Lose", "G4:0.75 F#4:0.75 F4:0.75 E4:1.75", 150f), SampleRate),
        SoundType.Cheers => Mix(type, Patch(type), 1.4f),
        _ => SoundSynth.Render(Patch(type), Seconds(type), SampleRate),
    };

    /// <summary>A sound effect's player on <paramref name="go"/>: its clip at the effects level, played by code.</summary>
    public static AudioSource EffectSource(GameObject go, AudioClip clip, bool loop = false) =>
        go.AddComponent<AudioSource>(a =>
        {
            a.clip = clip;
            a.loop = loop;
            a.volume = SoundLevels.Effects;
            // Keeps the clip from starting by itself when the object becomes active; the caller
            // decides when it plays.
            a.playOnAwake = false;
        });

    /// <summary>
    /// Builds a new patch on each call, and properties not set in an arm keep the defaults of
    /// SoundPatch. An arpeggio is given as a ratio to the base frequency: CollectCoin starts at 988
    /// and steps by 1.335, to about 1319. The last arm gives a type without its own design a short
    /// square pluck named after it, so a new SoundType is audible before it is tuned.
    /// </summary>
    public static SoundPatch Patch(SoundType type) => type switch
    {
        SoundType.ButtonClick => new() { Name = "ButtonClick", Waveform = Waveform.Square, Frequency = 1250f, Duty = 0.3f, Envelope = Envelope.Pluck(0.04f), Volume = 0.35f },
        SoundType.CollectCoin => new() { Name = "CollectCoin", Waveform = Waveform.Square, Frequency = 988f, ArpeggioMultiplier = 1.335f, ArpeggioDelay = 0.07f, Envelope = new(0.002f, 0.2f, 0.2f, 0.05f), Volume = 0.35f },
        SoundType.SpendCoin => new() { Name = "SpendCoin", Waveform = Waveform.Triangle, Frequency = 784f, Slide = -2f, Envelope = new(0.005f, 0.15f, 0.3f, 0.05f), Volume = 0.5f },
        SoundType.Transition => new() { Name = "Transition", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 2500f, HighPassCutoff = 400f, Envelope = new(0.06f, 0.1f, 0.3f, 0.06f), Volume = 0.3f },
        SoundType.Pop => new() { Name = "Pop", Waveform = Waveform.Sine, Frequency = 420f, Slide = 5f, Envelope = Envelope.Pluck(0.07f), Volume = 0.6f },
        SoundType.OutOfInk => new() { Name = "OutOfInk", Waveform = Waveform.Square, Duty = 0.25f, Frequency = 330f, Slide = -1.5f, VibratoDepth = 0.04f, VibratoSpeed = 12f, Envelope = new(0.01f, 0.1f, 0.6f, 0.1f), Volume = 0.35f },
        SoundType.Shielded => new() { Name = "Shielded", Waveform = Waveform.Triangle, Frequency = 1500f, VibratoDepth = 0.08f, VibratoSpeed = 40f, Envelope = Envelope.Pluck(0.18f), Volume = 0.5f },
        SoundType.CharacterAttack => new() { Name = "CharacterAttack", Waveform = Waveform.Square, Duty = 0.4f, Frequency = 200f, Slide = -2.5f, Envelope = Envelope.Pluck(0.2f), Volume = 0.5f },
        SoundType.Break => new() { Name = "Break", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 4000f, HighPassCutoff = 300f, Envelope = Envelope.Pluck(0.25f), Volume = 0.5f, Seed = 3 },
        SoundType.UpgradeAttack => new() { Name = "UpgradeAttack", Waveform = Waveform.Sawtooth, Frequency = 330f, Slide = 0.8f, ArpeggioMultiplier = 1.5f, ArpeggioDelay = 0.12f, LowPassCutoff = 3000f, Envelope = new(0.005f, 0.2f, 0.5f, 0.1f), Volume = 0.35f },
        SoundType.UpgradeInk => new() { Name = "UpgradeInk", Waveform = Waveform.Sine, Frequency = 523f, Slide = 0.5f, ArpeggioMultiplier = 1.26f, ArpeggioDelay = 0.1f, VibratoDepth = 0.02f, Envelope = new(0.005f, 0.2f, 0.5f, 0.1f), Volume = 0.5f },
        SoundType.UpgradeArmor => new() { Name = "UpgradeArmor", Waveform = Waveform.Square, Duty = 0.3f, Frequency = 262f, Slide = 0.4f, ArpeggioMultiplier = 1.5f, ArpeggioDelay = 0.12f, Envelope = new(0.005f, 0.2f, 0.5f, 0.1f), Volume = 0.35f },
        SoundType.BallAttack => new() { Name = "BallAttack", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 1400f, Envelope = Envelope.Pluck(0.08f), Volume = 0.5f, Seed = 5 },
        SoundType.WeaponBoost => new() { Name = "WeaponBoost", Waveform = Waveform.Sawtooth, Frequency = 110f, Slide = 3f, LowPassCutoff = 2500f, VibratoDepth = 0.03f, VibratoSpeed = 10f, Envelope = new(0.02f, 0.2f, 0.7f, 0.15f), Volume = 0.4f },
        SoundType.Plop => new() { Name = "Plop", Waveform = Waveform.Sine, Frequency = 900f, Slide = -4.5f, MinFrequency = 150f, Envelope = Envelope.Pluck(0.22f), Volume = 0.7f },
        SoundType.LandFall => new() { Name = "LandFall", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 500f, Envelope = Envelope.Pluck(0.3f), Volume = 0.8f, Seed = 7 },
        SoundType.Clock => new() { Name = "Clock", Waveform = Waveform.Square, Frequency = 1800f, Duty = 0.2f, Envelope = Envelope.Pluck(0.025f), Volume = 0.35f },
        SoundType.Cheers => new() { Name = "Cheers", Waveform = Waveform.Noise, Frequency = 1000f, LowPassCutoff = 3500f, HighPassCutoff = 700f, Envelope = new(0.15f, 0.4f, 0.6f, 0.5f), Volume = 0.35f, Seed = 11 },
        SoundType.OpenChest => new() { Name = "OpenChest", Waveform = Waveform.Square, Duty = 0.4f, Frequency = 392f, Slide = 0.3f, ArpeggioMultiplier = 2f, ArpeggioDelay = 0.15f, VibratoDepth = 0.02f, Envelope = new(0.005f, 0.3f, 0.5f, 0.2f), Volume = 0.35f },
        SoundType.CollectKey => new() { Name = "CollectKey", Waveform = Waveform.Triangle, Frequency = 1319f, ArpeggioMultiplier = 1.5f, ArpeggioDelay = 0.08f, VibratoDepth = 0.03f, VibratoSpeed = 18f, Envelope = new(0.002f, 0.25f, 0.2f, 0.05f), Volume = 0.5f },
        _ => new() { Name = type.ToString(), Waveform = Waveform.Square, Envelope = Envelope.Pluck(0.1f) },
    };

    /// <summary>
    /// The length must leave room for the envelope set in Patch, or the tail would be cut: Plop
    /// plucks for 0.22 and gets 0.3 s, LandFall plucks for 0.3 and gets 0.35 s. Check this value
    /// whenever an envelope there is made longer.
    /// </summary>
    public static float Seconds(SoundType type) => type switch
    {
        SoundType.ButtonClick or SoundType.Clock => 0.06f,
        SoundType.Pop or SoundType.BallAttack => 0.12f,
        SoundType.Transition or SoundType.CharacterAttack or SoundType.Shielded => 0.22f,
        SoundType.CollectCoin or SoundType.SpendCoin or SoundType.Plop or SoundType.Break or SoundType.CollectKey => 0.3f,
        SoundType.LandFall or SoundType.OutOfInk => 0.35f,
        SoundType.UpgradeAttack or SoundType.UpgradeInk or SoundType.UpgradeArmor => 0.45f,
        SoundType.WeaponBoost or SoundType.OpenChest => 0.65f,
        _ => 0.5f,
    };

    /// <summary>A crowd: the noise bed with a second, differently seeded layer for width.</summary>
    private static AudioClip Mix(SoundType type, SoundPatch patch, float seconds)
    {
        var first = SoundSynth.Render(patch, seconds, SampleRate).Data;
        // The changed seed keeps this layer from repeating the first one's noise: Cheers has 11,
        // so this one gets 12. Its high-pass cutoff also rises from 700 to 1500, which makes it
        // thinner. The with expression makes a copy, so the patch passed in stays as it was.
        var second = SoundSynth.Render(patch with { Seed = patch.Seed + 1, HighPassCutoff = 1500f, VibratoDepth = 0.2f }, seconds, SampleRate).Data;
        var mixed = new float[first.Length];
        // The first layer sets the length, and a shorter second layer counts as silence past its
        // end. The 0.6 weights leave headroom: if each layer peaks at the patch volume of 0.35,
        // the sum peaks at 0.42.
        for (var i = 0; i < mixed.Length; i++) mixed[i] = 0.6f * first[i] + 0.6f * (i < second.Length ? second[i] : 0f);
        return AudioClip.Create(type.ToString(), mixed, 1, SampleRate);
    }

    private static Tune Jingle(string name, string notes, float tempo)
    {
        // No Frequency is set on the lead because the pitches come from the note string; the patch
        // supplies only the tone, envelope and volume.
        var lead = new SoundPatch { Name = name, Waveform = Waveform.Square, Duty = 0.35f, Envelope = new(0.005f, 0.1f, 0.6f, 0.05f), Volume = 0.4f };
        return new Tune(name, tempo, 1, [new TuneChannel("lead", lead, NotePattern.Parse(notes))]);
    }
}
