/*
 * Keeps the settings of the arena's particle effects as shared ParticleLook values, which
 * EnvironmentTemplate applies to its own particle systems or turns into templates. Lightning needs
 * more than particles, so LightningStrike wraps its look in a template that adds a line for the
 * bolt and gives both to a LightningBolt component. Lightning is declared above LightningStrike,
 * so its look is already set whenever the template's callback runs.
 */
using Engine;

namespace Tarvelin;

/// <summary>The arena's effects, all particles: splashes, wind streaks, lightning and confetti (rain and the tornado have their own art).</summary>
public static class ArenaEffects
{
    public static ParticleLook Splash { get; } = new("Splash", false, 0.2f, 0f, 60, new(0.5f, 1.1f),
        new(3f, 7f), new(0.12f, 0.3f), 0.5f, "#FFFFFF", "#BDEBFF", "#7FD0FF", 0f, 1.4f, 0.3f, ParticleShapeType.Cone,
        0.4f, 30f);

    public static ParticleLook Wind { get; } = new("Wind", true, 1f, 30f, 0, new(1.2f, 2f),
        new(10f, 16f), new(0.16f, 0.3f), 2f, "#FFFFFF", "#E8F4FF", "#FFFFFF", 0f, 0f, 0f, ParticleShapeType.Box);

    public static ParticleLook Lightning { get; } = new("Lightning", false, 0.15f, 0f, 40, new(0.15f, 0.35f),
        new(2f, 6f), new(0.2f, 0.45f), 0.3f, "#FFFFA0", "#FFFFFF", "#FFD000", 0f, 0.5f, 1f, ParticleShapeType.Cone,
        0.3f, 60f);

    /// <summary>The lightning effect: sparks where it strikes and a zigzag bolt from the sky.</summary>
    public static Template LightningStrike { get; } = Template.Of("Lightning", go =>
    {
        var sparks = Lightning.Apply(go.AddComponent<ParticleSystem>());
        var line = new GameObject("Bolt", go.transform).AddComponent<LineRenderer>(l =>
        {
            // Only the number of points is set here, not where they lie: nine points make eight
            // segments for the zigzag.
            l.positionCount = 9;
            l.startWidth = 0.35f;
            l.endWidth = 0.15f;
            l.startColor = Color.Hex("#FFFFFF");
            l.endColor = Color.Hex("#FFF27A");
            l.sharedMaterial = new Material(Color.white) { unlit = true, emission = Color.Hex("#FFFFA0") };
            // Starts switched off, so a new strike shows no bolt until the line is enabled.
            l.enabled = false;
        });
        // Added last because it needs both the sparks and the line made above.
        go.AddComponent<LightningBolt>(b =>
        {
            b.sparks = sparks;
            b.line = line;
        });
    });

    public static ParticleLook Confetti { get; } = new("Confetti", false, 1.5f, 120f, 60, new(2.5f, 4f),
        new(6f, 12f), new(0.15f, 0.28f), 1f, "#FF5E7E", "#5EC8FF", "#FFD23F", 0.8f, 0.35f, 0.8f, ParticleShapeType.Cone,
        6f, 35f, MaxParticles: 500);
}
