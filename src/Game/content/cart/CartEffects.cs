using Engine;

namespace Tarvelin;

/// <summary>The small particle effects of carts: the seat's hit burst and the ring of a slam into the ground.</summary>
public static class CartEffects
{
    public static readonly Template<ParticleSystem> Blood = Burst("Blood", Color.Hex("#FF4A4A"), 18, 3.5f, 0.22f);

    public static readonly Template<ParticleSystem> GroundRing = Burst("GroundRing", Color.Hex("#F2E6C8"), 26, 4.5f, 0.35f);

    public static readonly Template<ParticleSystem> GroundBoost = Burst("GroundBoost", Color.Hex("#FFD65A"), 40, 6f, 0.4f);

    /// <summary>The critical hit: a bright star burst kept in front of the seat.</summary>
    public static readonly Template<CriticalPS> Critical = Template<CriticalPS>.Of("CriticalPS", go =>
    {
        go.AddComponent<ParticleSystem>(p =>
        {
            p.main.loop = false;
            p.main.duration = 0.5f;
            p.main.startLifetime = 0.5f;
            p.main.startSpeed = 5f;
            p.main.startSize = 0.45f;
            p.main.startColor = Color.Hex("#FFE27A");
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, 24));
            p.texture = TextureFactory.SoftDot;
            p.additive = true;
        });
        return go.AddComponent<CriticalPS>();
    });

    private static Template<ParticleSystem> Burst(string name, Color color, int count, float speed, float size) =>
        Template<ParticleSystem>.Of(name, go => go.AddComponent<ParticleSystem>(p =>
        {
            p.main.loop = false;
            p.main.duration = 0.6f;
            p.main.startLifetime = 0.6f;
            p.main.startSpeed = speed;
            p.main.startSize = size;
            p.main.startColor = color;
            p.main.gravityModifier = 0.6f;
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, count));
            p.texture = TextureFactory.SoftDot;
        }));
}
