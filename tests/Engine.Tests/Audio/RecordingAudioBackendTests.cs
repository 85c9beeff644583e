/*
 * Checks that the recording back end, which the source tests rely on, logs calls faithfully and
 * also keeps time, so that voices end by themselves as Update advances them.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class RecordingAudioBackendTests
{
    private static readonly AudioClip beep = AudioClip.Create("beep", new float[2205], 1, 22050);

    /// <summary>
    /// Each expected event repeats the values left by earlier calls, so volume 0.2 stays in every
    /// later line. Pitch 3 is recorded as passed in, without a limit.
    /// </summary>
    [Fact]
    public void Records_every_call_with_the_voice_state_after_it()
    {
        var backend = new RecordingAudioBackend();
        var voice = backend.Play(beep, new VoiceSettings(0.5f, 1.25f, true));
        backend.SetVolume(voice, 0.2f);
        backend.SetPitch(voice, 3f);
        backend.Pause(voice);
        backend.Resume(voice);
        backend.SetLoop(voice, false);
        backend.Stop(voice);

        Assert.Equal(
            [
                new AudioEvent(AudioEventKind.Play, voice, "beep", 0.5f, 1.25f, true),
                new AudioEvent(AudioEventKind.SetVolume, voice, "beep", 0.2f, 1.25f, true),
                new AudioEvent(AudioEventKind.SetPitch, voice, "beep", 0.2f, 3f, true),
                new AudioEvent(AudioEventKind.Pause, voice, "beep", 0.2f, 3f, true),
                new AudioEvent(AudioEventKind.Resume, voice, "beep", 0.2f, 3f, true),
                new AudioEvent(AudioEventKind.SetLoop, voice, "beep", 0.2f, 3f, false),
                new AudioEvent(AudioEventKind.Stop, voice, "beep", 0.2f, 3f, false),
            ],
            backend.Events);
    }

    [Fact]
    public void Calls_on_finished_or_stopped_voices_are_not_recorded()
    {
        var backend = new RecordingAudioBackend();
        var finished = backend.Play(beep, new VoiceSettings());
        var stopped = backend.Play(beep, new VoiceSettings(Loop: true));
        backend.Stop(stopped);
        backend.Update(1f);
        // Clearing drops the events of the setup, so the final check sees just the two late calls:
        // one on a voice that ran out, one on a voice that was stopped.
        backend.Clear();

        backend.Stop(finished);
        backend.SetVolume(stopped, 1f);

        Assert.False(backend.IsPlaying(finished));
        Assert.Empty(backend.Events);
    }

    [Fact]
    public void Keeps_time_like_a_device()
    {
        var backend = new RecordingAudioBackend();
        var voice = backend.Play(beep, new VoiceSettings());

        backend.Update(0.05f);
        Assert.True(backend.IsPlaying(voice));
        Assert.Equal(0.05f, backend.GetTime(voice), 4);

        // The updates add up to 0.11 s, just past the clip's 0.1 s.
        backend.Update(0.06f);
        Assert.False(backend.IsPlaying(voice));
        Assert.Single(backend.Plays);
    }
}
