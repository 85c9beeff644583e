/*
 * Builds a wheel whose root holds the static body, collider and Wheel component, while the visible
 * tyres hang under a separate spinner. WheelRotation is given only that spinner, so the dust
 * anchor and the selection marks do not turn with the tyres. Tyres creates three models and lets
 * WheelSkin choose between them. It is public and needs only a parent object, so tyres can also be
 * built without the physics.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A driving wheel: the round body, the spinning tyre models (shared, Tire7, Tire13) and its dust.</summary>
public static class WheelTemplate
{
    public static Template<Wheel> Create(int id) => Template<Wheel>.Of("Wheel", go =>
    {
        var rb = PieceBody.Add(go, CartTuning.WheelMass);
        go.AddComponent<CircleCollider2D>(c =>
        {
            // Half of the one-unit tyre model, so the collider meets the ground where the tyre is
            // drawn.
            c.radius = 0.5f;
            c.sharedMaterial = new PhysicsMaterial2D(CartTuning.WheelFriction);
        });
        var spinner = new GameObject("Spinner", go.transform);
        var skin = Tyres(spinner);
        var rotation = go.AddComponent<WheelRotation>(w => w.animators = [spinner.transform]);
        var dust = new GameObject("Dust", go.transform);
        // Just above the wheel's lowest point at -0.5, where it touches the ground.
        dust.transform.localPosition = new Vector3(0f, -0.45f, -0.2f);
        var wheel = go.AddComponent<Wheel>(w =>
        {
            w.type = CartPieceType.Wheel;
            w.id = id;
            w.rb = rb;
            w.wheelRotation = rotation;
            w.wheelSkin = skin;
            w.effectParent = dust.transform;
            w.effectTemplate = DustEffect;
            w.impulseScale = CartTuning.WheelImpulseScale;
        });
        return PartMarks.Mark(wheel, 1f, 0.95f);
    });

    /// <summary>
    /// Dust does not start by itself and does not loop. At 22 particles a second living 0.45
    /// seconds, about ten exist at once, and the negative gravity lets them drift upwards.
    /// </summary>
    private static readonly Template<ParticleSystem> DustEffect = Template<ParticleSystem>.Of("Dust", go => go.AddComponent<ParticleSystem>(p =>
    {
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.startLifetime = 0.45f;
        p.main.startSpeed = 1.2f;
        p.main.startSize = 0.28f;
        p.main.startColor = Color.Hex("#D8C8A8");
        p.main.gravityModifier = -0.1f;
        p.emission.rateOverTime = 22f;
        p.texture = TextureFactory.SoftDot;
    }));

    /// <summary>The three tyre models (shared, Tire7, Tire13) under the spinner, with the skin that shows one.</summary>
    public static WheelSkin Tyres(GameObject spinner)
    {
        var art = CartArt.Shared;
        var shared = Model(spinner, "Tyre", art.WheelMeshes[0]);
        // The WheelDesigns constants are positions in the mesh list, so the list must keep the
        // order of WheelDesigns.Parts.
        var tire7 = Model(spinner, "Tire7", art.WheelMeshes[WheelDesigns.Tire7]);
        var tire13 = Model(spinner, "Tire13", art.WheelMeshes[WheelDesigns.Tire13]);
        return spinner.AddComponent<WheelSkin>(s =>
        {
            s.meshes = art.WheelMeshes;
            s.normalMeshFilter = shared;
            s.skins = [shared.gameObject, tire7.gameObject, tire13.gameObject];
            s.tireNormalRenderer = [shared];
            s.tire7Renderer = [tire7];
            s.tire13Renderer = [tire13];
            // Comes last, once the meshes, models and renderers the skin chooses from are
            // assigned.
            s.SetSkin(WheelSkin.SkinType.Tire1);
        });
    }

    private static MeshRenderer Model(GameObject spinner, string name, Mesh mesh) =>
        CartArt.Shared.CrackedModel(new GameObject(name, spinner.transform), mesh);
}
