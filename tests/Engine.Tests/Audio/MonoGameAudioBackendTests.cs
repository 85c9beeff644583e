/*
 * Runs the real back end on machines with or without an audio device: it must either play without
 * a warning or fall back to silence with a single one.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MonoGameAudioBackendTests
{
    [Fact]
    public void Plays_or_runs_silent_with_one_warning_and_never_throws()
    {
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        // The sink is registered on the static Debug class, so it is removed even when an
        // assertion fails; otherwise it would go on collecting other tests' messages.
        try
        {
            using var backend = new MonoGameAudioBackend();
            var clip = SoundSynth.Render(new SoundPatch { Name = "blip" }, 0.2f, 22050);

            var first = backend.Play(clip, new VoiceSettings(0.5f, 2f, false));
            var second = backend.Play(clip, new VoiceSettings(Loop: true));
            backend.SetPitch(first, 0.5f);
            backend.Pause(second);
            backend.Update(0.05f);

            var warnings = log.Warnings.Where(w => w.StartsWith("Audio:", StringComparison.Ordinal)).ToList();
            if (backend.IsSilent)
            {
                Assert.Single(warnings);
                Assert.Contains("runs silent", warnings[0]);
                // The 0.2 s clip has had just a 0.05 s update, so it cannot have ended yet.
                Assert.True(backend.IsPlaying(first));
            }
            else
            {
                Assert.Empty(warnings);
            }
            Assert.False(backend.IsPlaying(second));
            backend.Stop(first);
            Assert.False(backend.IsPlaying(first));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }
}
