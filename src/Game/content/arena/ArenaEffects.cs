using Engine;

namespace Tarvelin;

/// <summary>The arena's effects, all particles: splashes, rain, wind streaks, lightning, the tornado and confetti.</summary>
public static class ArenaEffects
{
    public static ParticleLook Splash { get; } = new("Splash", false, 0.2f, 0f, 60, new(0.5f, 1.1f),
        new(3f, 7f), new(0.12f, 0.3f), 0.5f, "#FFFFFF", "#BDEBFF", "#7FD0FF", 0f, 1.4f, 0.3f, ParticleShapeType.Cone,
        0.4f, 30f);

    public static ParticleLook Rain { get; } = new("Rain", true, 1f, 220f, 0, new(0.9f, 1.2f),
        new(14f, 18f), new(0.05f, 0.08f), 1f, "#CFE8FF", "#A8D4FF", "#A8D4FF", 0.6f, 0.4f, 0f, ParticleShapeType.Box,
        MaxParticles: 400);

    public static ParticleLook Wind { get; } = new("Wind", true, 1f, 30f, 0, new(1.2f, 2f),
        new(10f, 16f), new(0.05f, 0.12f), 3f, "#FFFFFF", "#E8F4FF", "#FFFFFF", 0f, 0f, 0f, ParticleShapeType.Box);

    public static ParticleLook Lightning { get; } = new("Lightning", false, 0.15f, 0f, 50, new(0.08f, 0.2f),
        new(0f, 40f), new(0.2f, 0.45f), 0.6f, "#FFFFFF", "#E6E6FF", "#9A8CFF", 0f, 0f, 0f, ParticleShapeType.Cone,
        0.05f, 2f, Additive: true);

    public static ParticleLook Tornado { get; } = new("Tornado", true, 1f, 120f, 0, new(0.8f, 1.3f),
        new(3f, 6f), new(0.3f, 0.7f), 2f, "#D9D2C5", "#B8AE9C", "#8C826E", 0f, 0f, 0.5f, ParticleShapeType.Cone,
        0.3f, 12f, MaxParticles: 300);

    public static ParticleLook Confetti { get; } = new("Confetti", false, 1.5f, 120f, 60, new(2.5f, 4f),
        new(6f, 12f), new(0.15f, 0.28f), 1f, "#FF5E7E", "#5EC8FF", "#FFD23F", 0.8f, 0.35f, 0.8f, ParticleShapeType.Cone,
        6f, 35f, MaxParticles: 500);
}
