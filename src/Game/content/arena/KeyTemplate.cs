/*
 * Builds the pickup as a still root with the physics and a child, Look, with the visible parts.
 * The spin component sits on the child, so the key turns while its trigger stays put.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The gold key: a spinning golden key hanging where the player's cart can reach it.</summary>
public static class KeyTemplate
{
    public static Template Shared { get; } = Template.Of("Gold Key", go =>
    {
        go.transform.localPosition = ArenaGeometry.KeySpot;
        // Kinematic, so gravity does not pull the key down from its spot.
        go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic);
        go.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.6f;
            c.isTrigger = true;
        });
        var gold = new Material(Color.Hex("#FFC928")) { emission = Color.Hex("#4A3300") };
        var look = new GameObject("Look", go.transform);
        look.AddComponent<KeySpin>();
        var ring = look.AddComponent<MeshRenderer>();
        ring.mesh = Primitives.Torus(0.22f, 0.07f, 18, 8);
        ring.sharedMaterial = gold;
        // Runs from -0.17 to -0.67, its top end inside the ring's tube, so ring and shaft look
        // like one piece.
        ArenaLooks.Box(look.transform, "Shaft", new Vector3(0f, -0.42f, 0f), new Vector3(0.1f, 0.5f, 0.1f), gold, 0.03f);
        ArenaLooks.Box(look.transform, "Bit", new Vector3(0.1f, -0.6f, 0f), new Vector3(0.18f, 0.08f, 0.08f), gold, 0.02f);
        go.AddComponent<Key>();
    });
}
