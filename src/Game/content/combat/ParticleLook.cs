/*
 * Carries the settings of one particle effect and writes them onto a particle system. Weapon and
 * projectile templates call Apply on a system they have just added to a child object, while
 * Template wraps the same step for an effect that stands alone.
 */
using Engine;

namespace Tarvelin;

/// <summary>One particle effect as data: how it emits, how its particles live, and how they look.</summary>
public sealed record ParticleLook(
    string Name,
    bool Loop,
    float Duration,
    float Rate,
    int Burst,
    ParticleRange Lifetime,
    ParticleRange Speed,
    ParticleRange Size,
    float SizeEnd,
    string StartHex,
    string? AltHex,
    string EndHex,
    float EndAlpha,
    float Gravity,
    float Drag,
    ParticleShapeType Shape,
    float ShapeRadius = 0.1f,
    float ShapeAngle = 25f,
    bool Additive = false,
    int MaxParticles = 200,
    bool Streaks = false)
{
    /// <summary>A template of one object carrying this effect, stopped until played.</summary>
    public Template Template() => Engine.Template.Of(Name, go => Apply(go.AddComponent<ParticleSystem>()));

    /// <summary>
    /// Overwrites the system's settings and returns that same system, so callers can add, configure
    /// and store it in one expression.
    /// </summary>
    public ParticleSystem Apply(ParticleSystem ps)
    {
        ps.main.loop = Loop;
        ps.main.duration = Duration;
        // A looping effect starts by itself; a one-shot waits until it is played.
        ps.main.playOnAwake = Loop;
        ps.main.startLifetime = Lifetime;
        ps.main.startSpeed = Speed;
        ps.main.startSize = Size;
        ps.main.startColor = Color.Hex(StartHex);
        ps.main.startColorAlt = AltHex is null ? null : Color.Hex(AltHex);
        ps.main.gravityModifier = Gravity;
        ps.main.drag = Drag;
        ps.main.maxParticles = MaxParticles;
        ps.emission.rateOverTime = Rate;
        // With a Burst of 0 the system's bursts are left untouched.
        if (Burst > 0) ps.emission.SetBursts(new ParticleBurst(0f, Burst));
        ps.shape.shapeType = Shape;
        ps.shape.radius = ShapeRadius;
        ps.shape.angle = ShapeAngle;
        ps.overLifetime.sizeStart = 1f;
        ps.overLifetime.sizeEnd = SizeEnd;
        ps.overLifetime.colorStart = Color.white;
        var end = Color.Hex(EndHex);
        // Only red, green and blue come from EndHex; its alpha is replaced by EndAlpha, so 0 makes
        // particles fade out.
        ps.overLifetime.colorEnd = new Color(end.r, end.g, end.b, EndAlpha);
        ps.additive = Additive;
        if (Streaks) ps.texture = StreakTexture.Vertical;
        return ps;
    }
}
