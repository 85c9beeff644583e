/*
 * Samples the envelope's gain at chosen times within a note of length 1, and checks that the flat
 * envelope stays at 1.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class EnvelopeTests
{
    private static readonly Envelope adsr = new(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);

    /// <summary>
    /// Release fills the last 0.2 s, from 0.8 on, so 0.9 is halfway from 0.5 to 0: 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void Follows_attack_decay_sustain_release(float time, float gain)
    {
        Assert.Equal(gain, adsr.Gain(time, length: 1f), 4);
    }

    [Fact]
    public void Flat_holds_full_volume_throughout()
    {
        Assert.All([0f, 0.3f, 0.999f], t => Assert.Equal(1f, Envelope.Flat.Gain(t, 1f)));
    }
}
