/*
 * Builds the rain as one template with three particle systems: falling drops high above, and
 * splashes at the ground and at the water. Create applies each look first and then sets the
 * emitting area, so the areas stand whatever the look wrote. The splashes are not set off by drops
 * landing; they play on their own over the same places. Only the drops are handed to RainShower,
 * so leaning the rain leaves the splashes level.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The rain, drawn by code: a dense shower of streaks drawn out along their fall (leaned by the rain controller), and
/// small splashes jumping up from the island and from the water.
/// </summary>
public static class RainArt
{
    public const float CloudHeight = 22f;

    public static ParticleLook Drops { get; } = new("Drops", true, 1f, 650f, 0, new(1.3f, 1.6f),
        new(17f, 21f), new(0.1f, 0.14f), 1f, "#F4F8FF", "#CCDDF4", "#DCE9FA", 0.85f, 0.7f, 0f, ParticleShapeType.Box,
        MaxParticles: 1100, Streaks: true);

    public static ParticleLook GroundSplash { get; } = new("GroundSplash", true, 1f, 150f, 0, new(0.18f, 0.3f),
        new(1.2f, 2.4f), new(0.08f, 0.15f), 0.4f, "#FFFFFF", "#DDEBFF", "#CFE3FF", 0f, 1.2f, 0f, ParticleShapeType.Box,
        MaxParticles: 80);

    public static ParticleLook WaterSplash { get; } = new("WaterSplash", true, 1f, 260f, 0, new(0.2f, 0.35f),
        new(1.4f, 2.6f), new(0.1f, 0.18f), 0.4f, "#FFFFFF", "#E4F4FF", "#BFE6FF", 0f, 1.2f, 0f, ParticleShapeType.Box,
        MaxParticles: 140);

    public static Template Create() => Template.Of("Rain", go =>
    {
        var drops = Drops.Apply(new GameObject("Drops", go.transform).AddComponent<ParticleSystem>());
        // At 22 the drops start 25 units above the water, so their life and speed must cover that
        // fall if this height changes.
        drops.transform.localPosition = new Vector3(0f, CloudHeight, 1f);
        drops.shape.boxSize = new Vector3(44f, 0.5f, 12f);
        drops.renderMode = ParticleRenderMode.Stretch;
        drops.lengthScale = 2f;
        drops.velocityScale = 0.06f;
        // The area is as wide as the island, 22 units, and 5 deep, within the ground's depth of 6,
        // so splashes stay on the grass.
        Splashes(go.transform, GroundSplash, new Vector3(0f, ArenaGeometry.GroundTop + 0.05f, 0f),
            new Vector3(ArenaGeometry.IslandHalfWidth * 2f, 0.05f, 5f));
        // Centred at z 14 and 20 deep, it covers z 4 to 24, clear of the island's block, which
        // ends at 3.
        Splashes(go.transform, WaterSplash, new Vector3(0f, ArenaGeometry.WaterLevel + 0.05f, 14f), new Vector3(70f, 0.05f, 20f));
        go.AddComponent<RainShower>(r => r.drops = drops.transform);
    });

    private static void Splashes(Transform parent, ParticleLook look, Vector3 at, Vector3 area)
    {
        var splash = look.Apply(new GameObject(look.Name, parent).AddComponent<ParticleSystem>());
        splash.transform.localPosition = at;
        // Drops, left unturned, fall from the same box shape; the half turn makes these particles
        // jump up instead.
        splash.transform.localRotation = Quat.AngleZ(180f);
        splash.shape.boxSize = area;
    }
}
