/*
 * Checks which sounds and music tracks start, stop or stay silent, using the audio recorded by a
 * GameSceneWorld. Tests act through game events, the sound and music switches in DataManager, or
 * direct calls to AudioManager, and then compare clip names, voices and volumes. Starting the
 * scene already plays something, so tests that compare a full list either clear the record first
 * or include the opening clips. Repeat limits depend on frames and elapsed time, so the host steps
 * between calls matter.
 */
using Engine;
using Engine.Audio;
using Game.Tests.core;
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.ui;

public class AudioManagerTests
{
    /// <summary>
    /// Looked up on each use and not kept, so after a scene reload a test talks to the service
    /// registered at that moment.
    /// </summary>
    private static AudioManager Audio => Global.Instance!.GetService<AudioManager>(Global.ServiceType.Audio)!;

    [Fact]
    public void The_home_state_plays_the_home_music_and_the_battle_stops_it()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        var home = scene.Audio.Plays.Single(p => p.ClipName == "Home");
        Assert.True(home.Loop);
        scene.Notify(EventID.Play);
        // Matching by voice ties the stop to the home track and not to some other sound that
        // ended.
        Assert.Contains(scene.Audio.EventsOf(AudioEventKind.Stop), e => e.Voice == home.Voice);
    }

    [Fact]
    public void With_sound_off_nothing_plays_not_even_a_components_own_player()
    {
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 3; d.Sound = false; });
        // With playOnAwake off, only PlaySound can start this player, so isPlaying shows whether
        // the switch was obeyed.
        var own = new GameObject("engine").AddComponent<AudioSource>(s => s.playOnAwake = false);
        own.clip = AudioClip.Create("engine", new float[100], 1, 22050);
        Audio.PlaySound(SoundType.Win);
        Audio.PlaySound(own);
        Assert.DoesNotContain("Win", scene.Played);
        Assert.False(own.isPlaying);
        // The same two calls now have to be heard, which proves that the switch caused the silence
        // and not a missing clip.
        DataManager.Instance!.SetSoundAndSave(true);
        Audio.PlaySound(SoundType.Win);
        Audio.PlaySound(own);
        Assert.Contains("Win", scene.Played);
        Assert.Contains("engine", scene.Played);
    }

    [Fact]
    public void Switching_music_off_stops_the_track_and_on_plays_the_same_track_again()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        DataManager.Instance!.SetMusicAndSave(false);
        var home = scene.Audio.Plays.Single(p => p.ClipName == "Home");
        Assert.Contains(scene.Audio.EventsOf(AudioEventKind.Stop), e => e.Voice == home.Voice);
        DataManager.Instance.SetMusicAndSave(true);
        // One play comes from the scene start and one from switching the music back on.
        Assert.Equal(2, scene.Played.Count(n => n == "Home"));
    }

    [Fact]
    public void Music_switched_on_before_any_track_starts_the_home_track()
    {
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 3; d.Music = false; });
        Assert.DoesNotContain("Home", scene.Played);
        DataManager.Instance!.SetMusicAndSave(true);
        Assert.Single(scene.Played, n => n == "Home");
    }

    [Fact]
    public void A_sound_without_a_profile_entry_is_silent_without_error()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        Audio.audioProfile = new AudioProfileSO();
        // Clearing drops what the scene start played, so the empty list judges only the two calls
        // below.
        scene.Audio.Clear();
        Audio.PlaySound(SoundType.Break);
        Audio.PlayMusic(MusicType.Home);
        Assert.Empty(scene.Audio.Plays);
        Assert.Equal(0, scene.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_match_plays_its_sounds_and_sounds_overlap()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 9);
        scene.Notify(EventID.Play);
        scene.Notify(EventID.Plop, CartType.Bot);
        scene.Notify(EventID.Die, CartType.Bot);
        Assert.Equal(["Transition", "Home", "Plop", "Cheers", "CollectCoin"], scene.Played);
        // Skipping Transition and Home leaves the three battle sounds. Three distinct voices mean
        // that none of them took over another's voice.
        Assert.Equal(3, scene.Audio.Plays.Skip(2).Select(p => p.Voice).Distinct().Count());
    }

    [Fact]
    public void The_same_effect_started_many_times_in_one_frame_plays_once_and_again_in_the_next_frame()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        scene.Audio.Clear();
        for (var ball = 0; ball < 10; ball++) Audio.PlaySound(SoundType.BallAttack);
        // Break plays in the same frame as the ten BallAttack calls, so the limit applies to each
        // sound separately and not to the frame as a whole.
        Audio.PlaySound(SoundType.Break);
        scene.Host.Step();
        Audio.PlaySound(SoundType.BallAttack);
        Assert.Equal(["BallAttack", "Break", "BallAttack"], scene.Played);
    }

    [Fact]
    public void Balls_shown_close_together_pop_once_until_the_pop_interval_has_passed()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        var construction = scene.Find<BallConstruction>();
        scene.Audio.Clear();
        for (var ball = 0; ball < 6; ball++) construction.ShowBall(new GameObject("ball").transform, 1f);
        scene.Host.Step();
        // One frame later is still inside the pop interval, so this ball stays silent although the
        // frame is new. Of eight balls only the first and the last pop.
        construction.ShowBall(new GameObject("ball").transform, 1.1f);
        scene.Host.RunFor(SoundLevels.BallPopInterval);
        construction.ShowBall(new GameObject("ball").transform, 1.2f);
        Assert.Equal(["BallPop", "BallPop"], scene.Played);
    }

    [Fact]
    public void The_music_and_the_effects_play_at_their_mix_levels()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        scene.Audio.Clear();
        Audio.PlaySound(SoundType.Break);
        Audio.PlayMusic(MusicType.Home);
        Assert.Equal([SoundLevels.Effects, SoundLevels.Music], scene.Audio.Plays.Select(p => p.Volume));
    }

    [Fact]
    public void Spending_coins_and_collecting_keys_have_their_sounds()
    {
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 3; d.ItemsData.AddItem(ItemType.Coin, 100); });
        scene.Audio.Clear();
        DataManager.Instance!.AddCoinAndSave(-40);
        DataManager.Instance.AddGoldKeyAndSave(1);
        // Losing a key makes no sound, so three changes give just two plays: the 40 coins spent
        // and the key gained.
        DataManager.Instance.AddGoldKeyAndSave(-1);
        Assert.Equal(["SpendCoin", "CollectKey"], scene.Played);
    }

    [Fact]
    public void After_a_scene_reload_the_switch_of_the_new_record_counts()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        Audio.PlaySound(SoundType.Pop);
        TransitionScene.Instance!.LoadActiveSceneAsync();
        scene.Host.RunFor(2.5f);
        // The switch is changed on the data in use after the reload. A manager still reading the
        // earlier record would play a second Pop.
        DataManager.Instance!.SetSoundAndSave(false);
        Audio.PlaySound(SoundType.Pop);
        Assert.Single(scene.Played, n => n == "Pop");
    }
}
