/*
 * Places seven particle systems in the scene, each on its own GameObject at a fixed position.
 * Build calls Effect once for each, passing a callback that sets the values this effect needs and
 * leaves the rest at the particle system's defaults. Splash and Explosion emit in bursts, the
 * others at a steady rate. The calls don't depend on each other, so their order is free.
 */
using System.Numerics;
using Engine;

namespace Tarvelin.Desktop.Gallery;

/// <summary>Every particle effect of the kit, looping side by side above the island.</summary>
internal static class GalleryEffects
{
    public static void Build()
    {
        // Rate times lifetime gives the number of particles alive: 14 a second over about 1.1 s is
        // some 15 at once. The same sum helps when tuning the other steady effects.
        Effect("Dust", new Vector3(-3.2f, 0.1f, -0.8f), p =>
        {
            p.main.startColor = Color.Hex("#D9C7A7");
            p.main.startSize = new ParticleRange(0.3f, 0.6f);
            p.main.startSpeed = new ParticleRange(0.3f, 0.9f);
            p.main.startLifetime = new ParticleRange(0.8f, 1.4f);
            p.emission.rateOverTime = 14f;
            p.shape.angle = 70f;
            p.overLifetime.sizeEnd = 1.8f;
            p.overLifetime.colorEnd = Color.clear;
        });
        // The end colour has alpha 0, so a spark fades out over its life instead of vanishing at
        // full strength.
        Effect("Sparks", new Vector3(-4.6f, 1.4f, 4f), p =>
        {
            p.additive = true;
            p.main.startColor = Color.Hex("#FFE066");
            p.main.startColorAlt = Color.Hex("#FF8C42");
            p.main.startSize = new ParticleRange(0.08f, 0.16f);
            p.main.startSpeed = new ParticleRange(2f, 4f);
            p.main.startLifetime = new ParticleRange(0.3f, 0.6f);
            p.main.gravityModifier = 0.4f;
            p.emission.rateOverTime = 50f;
            p.shape.shapeType = ParticleShapeType.Sphere;
            p.overLifetime.colorEnd = new Color(1f, 0.4f, 0.1f, 0f);
        });
        // With 30 a second living 2.5 s, about 75 pieces are in the air, the largest steady count
        // here. Low gravity and drag keep them up, and the random start angle and two-way spin
        // stop them from turning in step.
        Effect("Confetti", new Vector3(0f, 3.5f, 7f), p =>
        {
            p.texture = TextureFactory.White;
            p.main.startColor = Color.Hex("#FF5DA2");
            p.main.startColorAlt = Color.Hex("#3DDCFF");
            p.main.startSize = new ParticleRange(0.12f, 0.22f);
            p.main.startSpeed = new ParticleRange(1f, 3f);
            p.main.startLifetime = 2.5f;
            p.main.gravityModifier = 0.12f;
            p.main.drag = 0.8f;
            p.main.startRotation = new ParticleRange(0f, 360f);
            p.overLifetime.rotationSpeed = new ParticleRange(-360f, 360f);
            p.emission.rateOverTime = 30f;
            p.shape.angle = 60f;
        });
        Effect("Splash", new Vector3(3.7f, 0.2f, -0.4f), p =>
        {
            p.main.startColor = Color.Hex("#BDEBFF");
            p.main.startSize = new ParticleRange(0.12f, 0.3f);
            p.main.startSpeed = new ParticleRange(3f, 5f);
            p.main.startLifetime = 0.9f;
            p.main.gravityModifier = 1f;
            // A rate of zero leaves the burst of 30 at time 0 as the sole source. The 0.8 s
            // duration is shorter than the 0.9 s lifetime, so on looping a new burst starts just
            // before the last drops are gone.
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, 30));
            p.main.duration = 0.8f;
            p.shape.angle = 25f;
        });
        Effect("Smoke", new Vector3(4.7f, 0.3f, 5f), p =>
        {
            p.main.startColor = new Color(0.55f, 0.56f, 0.6f, 0.7f);
            p.main.startSize = new ParticleRange(0.4f, 0.7f);
            p.main.startSpeed = new ParticleRange(0.5f, 1f);
            p.main.startLifetime = 2f;
            p.emission.rateOverTime = 8f;
            p.shape.angle = 15f;
            p.overLifetime.sizeEnd = 2.5f;
            p.overLifetime.colorEnd = Color.clear;
        });
        // Start speed and lifetime together set how far a drop gets: 8 x 0.8 is 6.4 units, leaving
        // gravity and drag aside. Change one and the other needs adjusting to keep the length of
        // the fall. The flat box spreads the drops over an area 2 by 1.
        Effect("Rain", new Vector3(-2.6f, 4.6f, 6f), p =>
        {
            p.texture = TextureFactory.White;
            p.main.startColor = new Color(0.45f, 0.7f, 1f, 0.9f);
            p.main.startSize = 0.05f;
            p.renderMode = ParticleRenderMode.Stretch;
            p.lengthScale = 3f;
            p.velocityScale = 0.04f;
            p.main.startSpeed = 8f;
            p.main.startLifetime = 0.8f;
            p.emission.rateOverTime = 70f;
            p.shape.shapeType = ParticleShapeType.Box;
            p.shape.boxSize = new Vector3(2f, 0.1f, 1f);
        });
        Effect("Explosion", new Vector3(4.4f, 2.4f, 4f), p =>
        {
            p.main.startColor = Color.Hex("#FFD23F");
            p.main.startColorAlt = Color.Hex("#FF4E1F");
            p.main.startSize = new ParticleRange(0.3f, 0.7f);
            p.main.startSpeed = new ParticleRange(1.5f, 4f);
            p.main.startLifetime = new ParticleRange(0.6f, 1.1f);
            // Lifetimes run from 0.6 to 1.1 s, so on looping the longest-lived particles of one
            // burst overlap the start of the next.
            p.main.duration = 0.9f;
            p.main.drag = 1.5f;
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, 40));
            p.shape.shapeType = ParticleShapeType.Sphere;
            p.overLifetime.sizeEnd = 1.6f;
            p.overLifetime.colorEnd = new Color(0.6f, 0.2f, 0.1f, 0f);
        });
    }

    /// <summary>
    /// The position is set before the component is added, so the particle system is already in its
    /// place when it is created and setup runs.
    /// </summary>
    private static void Effect(string name, Vector3 at, Action<ParticleSystem> setup)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent(setup);
    }
}
