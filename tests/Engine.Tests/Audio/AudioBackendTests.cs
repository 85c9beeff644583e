/*
 * Checks which back end a runtime's audio system picks up, and that the default one is silent.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioBackendTests
{
    [Fact]
    public void A_runtime_without_an_audio_system_takes_the_current_back_end()
    {
        var previous = AudioBackend.Current;
        var recording = new RecordingAudioBackend();
        try
        {
            // The recorder must be in place before the host and its audio system exist.
            AudioBackend.Current = recording;
            using var host = new HeadlessHost();
            var source = new GameObject("speaker").AddComponent<AudioSource>(s => s.clip = AudioClip.Create("tick", new float[441], 1, 44100));

            Assert.Same(recording, AudioSystem.Of(host.Runtime).Backend);
            Assert.Equal("tick", recording.Plays.Single().ClipName);
        }
        finally
        {
            // Current is static, so it is put back even when an assert fails; otherwise later
            // tests would see the recorder.
            AudioBackend.Current = previous;
        }
    }

    [Fact]
    public void The_default_back_end_is_silent()
    {
        Assert.True(AudioBackend.Current.IsSilent);
    }
}
