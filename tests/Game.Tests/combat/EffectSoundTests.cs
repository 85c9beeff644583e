/*
 * Checks that a blast plays the Explosion clip once per Play call and not when it is merely
 * instantiated, by counting the plays a recording audio backend receives.
 */
using Engine;
using Engine.Audio;
using Tarvelin;

namespace Game.Tests.combat;

public class EffectSoundTests
{
    [Fact]
    public void Every_blast_bangs_once_when_it_starts()
    {
        using var world = new CombatWorld();
        var audio = new RecordingAudioBackend();
        // The recording backend is installed before WithData adds the AudioManager.
        AudioSystem.Use(world.Host.Runtime, audio);
        var data = world.WithData();
        data.SetSoundAndSave(true);
        var blast = EngineObject.Instantiate(CombatEffects.Blast).GetComponent<ParticleSystem>()!;
        world.Host.Step();
        Assert.DoesNotContain(audio.Plays, p => p.ClipName == "Explosion");
        blast.Play();
        world.Host.RunFor(0.2f);
        Assert.Single(audio.Plays, p => p.ClipName == "Explosion");
        world.Host.RunFor(1f);
        // Clears leftover particles, so that the second Play is a fresh start and the count goes
        // from 1 to 2.
        blast.Clear();
        blast.Play();
        world.Host.RunFor(0.2f);
        Assert.Equal(2, audio.Plays.Count(p => p.ClipName == "Explosion"));
    }
}
