/*
 * Assembles the surroundings under one root and hands the finished parts to EnvironmentController.
 * Build makes the backdrop first and then fills the controller's fields in its callback, using
 * helpers for water, boundary, confetti and wind and making the other weathers in place. Heights
 * and widths come largely from ArenaGeometry, which keeps the water, the boundary and the weather
 * zones in step with the island.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The arena's surroundings as the scene holds them: the drawing backdrop, the moving water with its splashes,
/// the boundary the water stands for, the four weathers and the confetti of a win.
/// </summary>
public static class EnvironmentTemplate
{
    public static EnvironmentController Build(Transform? parent = null)
    {
        var root = new GameObject("EnvironmentController", parent);
        // Unlit, so the paper colour stays even whatever the lighting, and with radius 0 for
        // square corners.
        var backdrop = ArenaLooks.Box(root.transform, "DrawBackground", new Vector3(0f, 6f, 12f), new Vector3(90f, 60f, 0.2f),
            new Material(Color.Hex("#FFF8E7")) { unlit = true }, 0f).gameObject;
        return root.AddComponent<EnvironmentController>(e =>
        {
            e.drawBackground = backdrop;
            e.waterEffect = Water(root.transform);
            e.boundary = Boundary(root.transform);
            e.confettiEffect = Confetti(root.transform);
            // Must come before the rain, whose callback reads e.windController; in the other order
            // the rain would get an unset field.
            e.windController = Wind(root.transform);
            e.rainController = new GameObject("Rain", root.transform).AddComponent<RainController>(r =>
            {
                // RainArt.Create and TornadoArt.Create are called here once per environment built,
                // unlike the lightning, which uses one shared template.
                r.rainEffect = RainArt.Create();
                r.windController = e.windController;
            });
            e.lightningController = new GameObject("Lightning", root.transform).AddComponent<LightningController>(l =>
            {
                l.lightningEffect = ArenaEffects.LightningStrike;
                l.yPosOnLand = ArenaGeometry.GroundTop;
                l.yPosOnWater = ArenaGeometry.WaterLevel;
                l.landCenter = new Vector3(0f, 0f, 0f);
                // 0.8 of the half width of 11 is 8.8, so the land circle ends 2.2 short of the
                // shore.
                l.landRadius = ArenaGeometry.IslandHalfWidth * 0.8f;
                l.delayShowTime = new Vector2(2.5f, 6f);
            });
            e.tornadoController = new GameObject("Tornado", root.transform).AddComponent<TornadoController>(t =>
            {
                t.tornadoEffect = TornadoArt.Create();
                // Sits slightly below the ground's top so that the foot of the funnel shows no
                // gap.
                t.center = new Vector3(0f, ArenaGeometry.GroundTop - 0.1f, 1.7f);
                t.size = new Vector2(ArenaGeometry.IslandHalfWidth * 1.1f, 1.2f);
                t.moveSpeed = new Vector2(1.5f, 3.5f);
                t.yScale = new Vector2(0.8f, 1.3f);
                t.changeDirTime = new Vector2(1.5f, 3.5f);
            });
        });
    }

    private static WaterEffect Water(Transform parent)
    {
        var water = new GameObject("Water", parent);
        water.transform.localPosition = new Vector3(0f, ArenaGeometry.WaterLevel, 0f);
        var renderer = water.AddComponent<MeshRenderer>(r => r.castShadows = false);
        // The looks WaterEffect can choose from; the renderer starts with the first. WaterSurface
        // and WaterEffect are given the same renderer, one for the mesh and the other for the
        // material.
        var looks = new[] { Look("#3FA9F5"), Look("#2E8BC0"), Look("#48C9B0") };
        renderer.sharedMaterial = looks[0];
        water.AddComponent<WaterSurface>(s =>
        {
            s.meshRenderer = renderer;
            s.depth = 80f;
            s.rows = 32;
        });
        return water.AddComponent<WaterEffect>(w =>
        {
            w.meshRenderer = renderer;
            w.materials = looks;
            w.splashEffect = ArenaEffects.Splash.Template();
        });
    }

    /// <summary>The swells are broad and gentle, so lighting them per vertex looks the same and costs far less.</summary>
    private static Material Look(string hex) => new(Color.Hex(hex)) { perVertexLighting = true };

    /// <summary>
    /// One wide trigger under the water, made for both physics worlds: the 2D box meets carts and
    /// projectiles, the 3D box meets loose debris. Both boxes have to keep the same height to agree
    /// on where the arena ends.
    /// </summary>
    private static GameObject Boundary(Transform parent)
    {
        var boundary = new GameObject("Boundary", parent) { tag = Tag.Boundary };
        // The box is 50 high and placed by its centre, so going down 25 puts its upper face
        // exactly at BoundaryTop: centre -28.2, top -3.2.
        boundary.transform.localPosition = new Vector3(0f, ArenaGeometry.BoundaryTop - 25f, 0f);
        boundary.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Static);
        boundary.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(400f, 50f);
            c.isTrigger = true;
        });
        boundary.AddComponent<BoxCollider>(c =>
        {
            c.size = new Vector3(400f, 50f, 60f);
            c.isTrigger = true;
        });
        return boundary;
    }

    private static ParticleSystem Confetti(Transform parent)
    {
        var confetti = ArenaEffects.Confetti.Apply(new GameObject("Confetti", parent).AddComponent<ParticleSystem>());
        confetti.transform.localPosition = new Vector3(0f, 16f, -2f);
        // The half turn about the view axis reverses the direction of the burst, which starts 16
        // units up.
        confetti.transform.localRotation = Quat.AngleZ(180f);
        return confetti;
    }

    private static WindController Wind(Transform parent) =>
        new GameObject("Wind", parent).AddComponent<WindController>(w =>
        {
            // Apply returns the system it has set up, so the box size is written after the look
            // and stands whatever the look put there.
            w.windEffect = Template.Of("Wind", go =>
                ArenaEffects.Wind.Apply(go.AddComponent<ParticleSystem>()).shape.boxSize = new Vector3(18f, 1f, 8f));
            // The two ends mirror each other in position and in turn, so that wind from either
            // side blows across the arena; change them as a pair.
            w.leftPos = new Vector3(-30f, 6f, 0f);
            w.rightPos = new Vector3(30f, 6f, 0f);
            w.leftRot = new Vector3(0f, 0f, 90f);
            w.rightRot = new Vector3(0f, 0f, -90f);
        });
}
