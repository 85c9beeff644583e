using Engine;

namespace Tarvelin;

/// <summary>The small particle effects of carts: the seat's hit burst and the ring of a slam into the ground.</summary>
public static class CartEffects
{
    public static readonly Template<ParticleSystem> Blood = Falling("Blood", Color.Hex("#FF4A4A"), 18, 3.5f, 0.22f);

    public static readonly Template<ParticleSystem> GroundRing = Falling("GroundRing", Color.Hex("#F2E6C8"), 26, 4.5f, 0.35f);

    public static readonly Template<ParticleSystem> GroundBoost = Falling("GroundBoost", Color.Hex("#FFD65A"), 40, 6f, 0.4f);

    /// <summary>The critical hit: a bright star burst kept in front of the seat.</summary>
    public static readonly Template<CriticalPS> Critical = Template<CriticalPS>.Of("CriticalPS", go =>
    {
        go.AddComponent<ParticleSystem>(p => Burst(p, Color.Hex("#FFE27A"), 24, 0.5f, 5f, 0.45f, additive: true));
        return go.AddComponent<CriticalPS>();
    });

    private static Template<ParticleSystem> Falling(string name, Color color, int count, float speed, float size) =>
        Template<ParticleSystem>.Of(name, go => go.AddComponent<ParticleSystem>(p => Burst(p, color, count, 0.6f, speed, size, gravity: 0.6f)));

    /// <summary>One burst of soft dots that all live as long as the effect lasts.</summary>
    public static void Burst(ParticleSystem p, Color color, int count, float seconds, float speed, float size,
        float gravity = 0f, bool additive = false)
    {
        p.main.loop = false;
        p.main.duration = seconds;
        p.main.startLifetime = seconds;
        p.main.startSpeed = speed;
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.gravityModifier = gravity;
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new ParticleBurst(0f, count));
        p.texture = TextureFactory.SoftDot;
        p.additive = additive;
    }
}
