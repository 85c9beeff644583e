namespace Engine.Audio;

/// <summary>The oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Square = 0,
    Sawtooth = 1,
    Sine = 2,
    Triangle = 3,
    Noise = 4,
}
