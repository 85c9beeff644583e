/*
 * Drives AudioSource through a headless game loop and checks what reaches the audio back end. The
 * constructor connects a recording back end to the host's runtime, so a test acts on a source,
 * lets simulated time pass with host.RunFor, then reads the recorded events or the source's own
 * state. Sources come from the Source helper, which turns play-on-awake off so that a test's event
 * list starts with its own calls. The test framework builds a new instance per test, so host,
 * recording and clips are not shared between tests.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 50);
    private readonly RecordingAudioBackend recording = new();
    /// <summary>
    /// 11025 samples at 22050 Hz make 0.5 s, the length that the expected times below rest on;
    /// blip, with 2205 samples, lasts 0.1 s.
    /// </summary>
    private readonly AudioClip halfSecond = AudioClip.Create("half", new float[11025], 1, 22050);
    private readonly AudioClip blip = AudioClip.Create("blip", new float[2205], 1, 22050);

    public AudioSourceTests() => AudioSystem.Use(host.Runtime, recording);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The caller's init runs after the defaults, so it can override both the clip and playOnAwake.
    /// Settings go in through the AddComponent callback because play-on-awake needs them in place
    /// when the source is enabled.
    /// </summary>
    private AudioSource Source(Action<AudioSource>? init = null) =>
        new GameObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.clip = halfSecond;
            init?.Invoke(s);
        });

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.3f, 1.5f, true)]
    [InlineData(0f, 0.5f, false)]
    public void Play_reaches_the_back_end_with_the_source_settings(float volume, float pitch, bool loop)
    {
        var source = Source(s => { s.volume = volume; s.pitch = pitch; s.loop = loop; });

        source.Play();

        var play = Assert.Single(recording.Plays);
        Assert.Equal(("half", volume, pitch, loop), (play.ClipName, play.Volume, play.Pitch, play.Loop));
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// The second source has a clip but keeps playOnAwake off, so its missing "blip" shows that the
    /// flag, not the mere presence of a clip, starts the sound.
    /// </summary>
    [Fact]
    public void Play_on_awake_plays_as_soon_as_the_source_is_enabled()
    {
        Source(s => s.playOnAwake = true);
        Source(s => s.clip = blip);

        Assert.Equal(["half"], recording.Plays.Select(p => p.ClipName));
    }

    [Fact]
    public void Play_again_restarts_from_the_beginning()
    {
        var source = Source();
        source.Play();
        // 0.2 s is short of the clip's 0.5 s, so the second Play meets a voice that is still
        // sounding and has to stop it first.
        host.RunFor(0.2f);

        source.Play();

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play], recording.Events.Select(e => e.Kind));
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_clip_ends_by_itself_unless_it_loops()
    {
        var once = Source();
        var looped = Source(s => s.loop = true);
        once.Play();
        looped.Play();

        host.RunFor(0.4f);
        Assert.True(once.isPlaying);
        Assert.Equal(0.4f, once.time, 3);

        // Together 0.6 s have passed: the single clip ended at 0.5 s and reports time 0, while the
        // loop has wrapped to 0.6 - 0.5 = 0.1 s.
        host.RunFor(0.2f);
        Assert.False(once.isPlaying);
        Assert.Equal(0f, once.time);
        Assert.True(looped.isPlaying);
        Assert.Equal(0.1f, looped.time, 3);
    }

    [Fact]
    public void Stop_reaches_the_back_end_and_ends_every_sound()
    {
        var source = Source(s => s.loop = true);
        source.Play();
        source.PlayOneShot(blip);

        source.Stop();

        // The main voice is stopped before the one-shots, and the list comparison fixes that
        // order.
        var stops = recording.EventsOf(AudioEventKind.Stop).Select(e => e.ClipName).ToList();
        Assert.Equal(["half", "blip"], stops);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    /// <summary>
    /// The heard volume is source volume times scale, clamped to 1: 0.5 * 0.5 = 0.25, but 0.8 * 2 =
    /// 1.6 becomes 1. A one-shot takes the source's pitch but not its loop flag, or it would never
    /// end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.8f, 2f, 1f)]
    public void Play_one_shot_scales_the_volume_and_leaves_the_main_clip_alone(float volume, float scale, float heard)
    {
        var source = Source(s => { s.volume = volume; s.pitch = 1.2f; s.loop = true; });
        source.Play();

        source.PlayOneShot(blip, scale);

        var shot = recording.Plays.Last();
        Assert.Equal(("blip", heard, 1.2f, false), (shot.ClipName, shot.Volume, shot.Pitch, shot.Loop));
        Assert.Empty(recording.EventsOf(AudioEventKind.Stop));
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// isPlaying follows the main clip, so two sounding one-shots leave it false. Both are
    /// recorded, as a second one-shot does not replace the first.
    /// </summary>
    [Fact]
    public void A_one_shot_alone_does_not_make_the_source_playing()
    {
        var source = Source();

        source.PlayOneShot(blip);
        source.PlayOneShot(blip);

        Assert.Equal(2, recording.Plays.Count());
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Mute_silences_what_plays_and_what_starts_and_unmute_restores_the_volume()
    {
        var source = Source(s => s.volume = 0.7f);
        source.Play();

        source.mute = true;
        source.PlayOneShot(blip, 0.5f);
        source.mute = false;

        // Muting sends volume 0 to the back end, and a shot started meanwhile also begins at 0.
        // Unmuting must bring back a separate volume per voice: 0.7 for the main clip and 0.7 *
        // 0.5 = 0.35 for the shot.
        Assert.Equal(
            [(AudioEventKind.Play, 0.7f), (AudioEventKind.SetVolume, 0f), (AudioEventKind.Play, 0f),
             (AudioEventKind.SetVolume, 0.7f), (AudioEventKind.SetVolume, 0.35f)],
            recording.Events.Select(e => (e.Kind, e.Volume)));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_and_reaches_a_playing_voice(float set, float heard)
    {
        var source = Source();
        source.Play();

        source.volume = set;

        // The property reads back the clamped value, with NaN turned into 0, and Single() demands
        // exactly one SetVolume event for the change.
        Assert.Equal(heard, source.volume);
        Assert.Equal(heard, recording.EventsOf(AudioEventKind.SetVolume).Single().Volume);
    }

    [Fact]
    public void Pitch_and_loop_changes_reach_a_playing_voice()
    {
        var source = Source();
        source.Play();

        source.pitch = 1.5f;
        source.loop = true;

        // An event holds the voice's whole state after the call, so the last one, SetLoop, proves
        // the earlier pitch change as well.
        var last = recording.Events[^1];
        Assert.Equal((AudioEventKind.SetLoop, 1.5f, true), (last.Kind, last.Pitch, last.Loop));
    }

    [Fact]
    public void Pause_keeps_the_position_and_un_pause_goes_on()
    {
        var source = Source();
        source.Play();
        host.RunFor(0.2f);

        source.Pause();
        // One second is twice the clip's length, so a voice whose clock ran on while paused would
        // have ended or moved from 0.2 s.
        host.RunFor(1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.2f, source.time, 3);

        source.UnPause();
        host.RunFor(0.1f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);
    }

    [Fact]
    public void Disabling_stops_and_re_enabling_plays_on_awake_again()
    {
        var source = Source(s => { s.playOnAwake = true; s.loop = true; });

        source.enabled = false;
        Assert.False(source.isPlaying);
        // Toggling the object while the component is disabled must start nothing; the second Play
        // event may come only from setting enabled back to true.
        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        source.enabled = true;

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play], recording.Events.Select(e => e.Kind));
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Playing_a_disabled_source_warns_and_plays_nothing()
    {
        var source = Source();
        source.enabled = false;

        source.Play();
        source.PlayOneShot(blip);

        Assert.Empty(recording.Plays);
        // Play and PlayOneShot each log a warning, and it names the game object so that the source
        // can be found.
        Assert.Equal(2, host.Log.Warnings.Count(w => w.Contains("AudioSource on 'speaker'", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_the_object_stops_its_sounds()
    {
        var source = Source(s => s.loop = true);
        source.Play();

        EngineObject.Destroy(source.gameObject);
        // Destruction is checked after a frame has run. The loop has no end of its own, so the
        // Stop event must come from the destruction.
        host.Step();

        Assert.Single(recording.EventsOf(AudioEventKind.Stop));
    }

    [Fact]
    public void Ending_the_runtime_stops_every_loop()
    {
        var source = Source(s => s.loop = true);
        source.Play();

        // The class's Dispose disposes the host again after the test, so host.Dispose has to
        // tolerate a second call.
        host.Dispose();

        Assert.Equal("half", recording.EventsOf(AudioEventKind.Stop).Single().ClipName);
    }

    [Fact]
    public void Play_without_a_clip_does_nothing()
    {
        var source = Source(s => s.clip = null);

        source.Play();

        Assert.Empty(recording.Events);
        Assert.False(source.isPlaying);
    }
}
