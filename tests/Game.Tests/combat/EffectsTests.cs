/*
 * Instantiates the particle looks listed in All one at a time and checks that they start, show
 * particles and, unless they loop, die out.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class EffectsTests
{
    /// <summary>
    /// Passes names as test data, and the test finds the look again with Single, so names in All
    /// must be unique.
    /// </summary>
    public static TheoryData<string> Looks()
    {
        var data = new TheoryData<string>();
        foreach (var look in All()) data.Add(look.Name);
        return data;
    }

    private static IEnumerable<ParticleLook> All() =>
    [
        CombatEffects.MuzzleFlash, CombatEffects.RailCharge, CombatEffects.Smoke, CombatEffects.Explosion,
        CombatEffects.HitSpark, CombatEffects.BoostGlow, ArenaEffects.Splash, RainArt.Drops, RainArt.GroundSplash, RainArt.WaterSplash, ArenaEffects.Wind,
        ArenaEffects.Lightning, TornadoArt.FootDust, ArenaEffects.Confetti,
    ];

    [Theory]
    [MemberData(nameof(Looks))]
    public void One_shots_wait_to_be_played_and_then_show_particles(string name)
    {
        using var host = new HeadlessHost(seed: 2);
        var look = All().Single(l => l.Name == name);
        var effect = EngineObject.Instantiate(look.Template()).GetComponent<ParticleSystem>()!;
        host.Step();
        Assert.Equal(look.Loop, effect.isPlaying);
        effect.Play();
        host.RunFor(0.1f);
        Assert.True(effect.particleCount > 0, name);
        // Duration plus the longest lifetime outlasts the last particle emitted, and 0.2 is slack.
        // Looping looks keep emitting, so they are exempt.
        host.RunFor(look.Duration + look.Lifetime.max + 0.2f);
        if (!look.Loop) Assert.Equal(0, effect.particleCount);
    }
}
