/*
 * Checks the back end that makes no sound but keeps a clock per voice. Time moves only through
 * Update, so the tests play a one-second clip, advance by chosen amounts and ask whether the voice
 * still plays and where it stands.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    private static readonly AudioClip second = AudioClip.Create("second", new float[22050], 1, 22050);

    /// <summary>
    /// The clip's second is divided by the pitch, and pitches above 2 count as 2, so pitch 4 also
    /// ends at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 1.05f)]
    [InlineData(2f, 0.45f, 0.55f)]
    [InlineData(0.5f, 1.95f, 2.05f)]
    [InlineData(4f, 0.45f, 0.55f)]
    public void A_voice_ends_after_its_length_at_its_pitch(float pitch, float stillPlayingAt, float endedBy)
    {
        var backend = new SilentAudioBackend();
        var voice = backend.Play(second, new VoiceSettings(Pitch: pitch));

        backend.Update(stillPlayingAt);
        Assert.True(backend.IsPlaying(voice));
        // GetTime is a position in the clip, not elapsed time: 0.45 s at pitch 2 reads 0.9.
        Assert.Equal(stillPlayingAt * Math.Min(pitch, 2f), backend.GetTime(voice), 4);

        backend.Update(endedBy - stillPlayingAt);
        Assert.False(backend.IsPlaying(voice));
        Assert.Equal(0f, backend.GetTime(voice));
        // An ended voice is dropped from the back end, so finished sounds do not pile up.
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void A_loop_keeps_playing_and_its_time_wraps()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.Play(second, new VoiceSettings(Loop: true));

        backend.Update(2.25f);

        Assert.True(backend.IsPlaying(voice));
        Assert.Equal(0.25f, backend.GetTime(voice), 4);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_goes_on()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.Play(second, new VoiceSettings());
        backend.Update(0.3f);

        backend.Pause(voice);
        // Five seconds would end the one-second clip many times over if the pause did not hold its
        // clock.
        backend.Update(5f);
        Assert.False(backend.IsPlaying(voice));
        Assert.Equal(0.3f, backend.GetTime(voice), 4);

        backend.Resume(voice);
        backend.Update(0.2f);
        Assert.True(backend.IsPlaying(voice));
        Assert.Equal(0.5f, backend.GetTime(voice), 4);
    }

    [Fact]
    public void Stop_ends_a_voice_and_later_calls_are_ignored()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.Play(second, new VoiceSettings(Loop: true));
        var other = backend.Play(second, new VoiceSettings(Loop: true));

        backend.Stop(voice);
        // A stopped handle stays dead: neither Resume nor SetLoop may revive it. The second voice
        // must be untouched by these calls and have a handle of its own.
        backend.Resume(voice);
        backend.SetLoop(voice, true);
        backend.Update(0.1f);

        Assert.False(backend.IsPlaying(voice));
        Assert.False(backend.IsPlaying(VoiceHandle.None));
        Assert.True(backend.IsPlaying(other));
        Assert.NotEqual(voice, other);
    }

    [Fact]
    public void Turning_loop_off_lets_the_voice_end()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.Play(second, new VoiceSettings(Loop: true));
        backend.Update(1.5f);

        // After 1.5 s the loop is halfway through its second pass. Once loop is off, the next
        // update ends the voice without playing the remaining 0.5 s.
        backend.SetLoop(voice, false);
        backend.Update(0.01f);

        Assert.False(backend.IsPlaying(voice));
    }

    /// <summary>
    /// A loop of zero length has nothing to wrap around, so the voice counts as ended even with
    /// Loop set.
    /// </summary>
    [Fact]
    public void An_empty_clip_is_over_at_once()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.Play(AudioClip.Create("empty", Array.Empty<float>(), 1, 44100), new VoiceSettings(Loop: true));

        Assert.False(backend.IsPlaying(voice));
        Assert.Equal(0f, backend.GetTime(voice));
    }
}
