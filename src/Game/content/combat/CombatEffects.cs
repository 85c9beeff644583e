/*
 * Defines the shared particle looks of the weapons and one ready-made blast object. A look is only
 * a description; its Apply method sets up a particle system with it, as BlastTemplate does for the
 * explosion. Blast pairs that effect with its sound, so both come from a single template.
 */
using Engine;

namespace Tarvelin;

/// <summary>The combat effects, all particles: muzzle flashes, rocket smoke, blasts, hit sparks and the boost glow.</summary>
public static class CombatEffects
{
    /// <summary>
    /// The leading arguments are positional and many are plain floats, so swapping two neighbours
    /// still compiles.
    /// </summary>
    public static ParticleLook MuzzleFlash { get; } = new("Muzzle Flash", false, 0.1f, 0f, 14, new(0.08f, 0.18f),
        new(2f, 6f), new(0.15f, 0.35f), 0.2f, "#FFF3B0", "#FFB347", "#FF6A00", 0f, 0f, 2f, ParticleShapeType.Cone,
        0.05f, 18f, Additive: true);

    public static ParticleLook RailCharge { get; } = new("Rail Charge", false, 0.5f, 60f, 0, new(0.2f, 0.4f),
        new(0.5f, 1.5f), new(0.1f, 0.2f), 0.1f, "#9FF6FF", "#5AC8FA", "#3050FF", 0f, 0f, 1f, ParticleShapeType.Sphere,
        0.3f, Additive: true);

    /// <summary>
    /// Additive is left at its default here: additive blending brightens what lies behind, which
    /// would make grey smoke glow.
    /// </summary>
    public static ParticleLook Smoke { get; } = new("Rocket Smoke", false, 0.2f, 0f, 10, new(0.5f, 0.9f),
        new(0.5f, 1.5f), new(0.3f, 0.5f), 2.5f, "#DDDDDD", "#AAAAAA", "#777777", 0f, -0.05f, 1.5f,
        ParticleShapeType.Cone, 0.1f, 35f);

    public static ParticleLook Explosion { get; } = new("Explosion", false, 0.3f, 0f, 70, new(0.35f, 0.8f),
        new(3f, 8f), new(0.6f, 1.3f), 0.2f, "#FFF6B0", "#FF8C1A", "#C22A00", 0f, 0.2f, 3f,
        ParticleShapeType.Sphere, 0.3f);

    public static ParticleLook HitSpark { get; } = new("Hit Spark", false, 0.1f, 0f, 10, new(0.1f, 0.25f),
        new(3f, 7f), new(0.06f, 0.14f), 0.2f, "#FFFFFF", "#FFE066", "#FFB000", 0f, 0.5f, 3f, ParticleShapeType.Sphere,
        0.05f, Additive: true);

    public static ParticleLook BoostGlow { get; } = new("Boost Glow", false, 0.5f, 50f, 10, new(0.3f, 0.6f),
        new(0.5f, 2f), new(0.1f, 0.25f), 0.1f, "#B8FF6A", "#FFFF80", "#40C000", 0f, -0.2f, 1f, ParticleShapeType.Sphere,
        0.6f, Additive: true);

    /// <summary>The blast of grenades and rockets: the explosion with its bang.</summary>
    public static Template Blast { get; } = BlastTemplate();

    /// <summary>
    /// Static initialisers run from top to bottom and the builder reads Explosion, so Blast has to
    /// stay declared below it.
    /// </summary>
    private static Template BlastTemplate()
    {
        // Rendered once outside the builder and captured, so blasts share one clip.
        var clip = GunSounds.Render(GunSounds.Explosion);
        return Template.Of("Blast", go =>
        {
            var effect = Explosion.Apply(go.AddComponent<ParticleSystem>());
            var source = GameSounds.EffectSource(go, clip);
            go.AddComponent<EffectSound>(e =>
            {
                e.effect = effect;
                e.source = source;
            });
        });
    }
}
