/*
 * Describes the hats as data in two lists that share one index: `Parts` holds the coloured
 * primitives of each hat, and `Placements` holds how that hat sits on the head. The parts are
 * written around an origin at the top of the head, and the placement then moves, turns and scales
 * the hat as a whole. `Placement` works out each entry from the index alone, with defaults for
 * hats that need nothing special. Moving a hat within `Parts` therefore also means changing the
 * index cases in `Placement`.
 */
using System.Numerics;
using static Tarvelin.ModelParts;
using static Tarvelin.ModelShape;

namespace Tarvelin;

/// <summary>
/// The thirty hats, built on the top of the head (y = 0 there, the head about 0.6 wide), each with its own
/// placement: how far it sits down, how it tilts and how big it is.
/// </summary>
public static class HatDesigns
{
    /// <summary>
    /// Sets the length of `Placements`, while `Parts` is written out by hand. A new hat needs an
    /// entry there and a higher `Count` together, or it has parts but no placement.
    /// </summary>
    public const int Count = 30;

    /// <summary>
    /// Sizes are full extents, since the unit primitives are one across, and positions are centres:
    /// the crown of hat 2, centred at 0.3 and 0.58 high, stands from 0.01 to 0.59. Parts overlap
    /// freely, but a trim has to be slightly larger than what it wraps to be seen; that hat's band
    /// is 0.57 wide around a crown of 0.56. Negative y reaches down over the head, as in hats 17
    /// and 29.
    /// </summary>
    public static IReadOnlyList<ModelPart[]> Parts { get; } =
    [
        [P(Cylinder, 0, 0.06f, 0, 0.62f, 0.14f, 0.62f, "#E8403A"), P(Box, 0, 0.01f, 0.3f, 0.5f, 0.03f, 0.3f, "#E8403A")],
        [P(Sphere, 0, 0.05f, 0, 0.64f, 0.42f, 0.64f, "#3C8CE0"), P(Sphere, 0, 0.27f, 0, 0.16f, 0.16f, 0.16f, "#FAFAF5")],
        [P(Cylinder, 0, 0.01f, 0, 0.9f, 0.03f, 0.9f, "#26262E"), P(Cylinder, 0, 0.3f, 0, 0.56f, 0.58f, 0.56f, "#26262E"),
            P(Cylinder, 0, 0.06f, 0, 0.57f, 0.08f, 0.57f, "#C0392B")],
        [P(Cylinder, 0, 0.02f, 0, 1.05f, 0.04f, 0.8f, "#A8703A"), P(Sphere, 0, 0.14f, 0, 0.56f, 0.34f, 0.5f, "#A8703A")],
        [P(Cone, 0, 0.25f, 0, 0.44f, 0.55f, 0.44f, "#FF7EB6"), P(Sphere, 0, 0.54f, 0, 0.12f, 0.12f, 0.12f, "#FFC93C")],
        [P(Cylinder, 0, 0.1f, 0, 0.58f, 0.2f, 0.58f, "#FFC93C"), P(Cone, -0.2f, 0.26f, 0, 0.12f, 0.16f, 0.12f, "#FFC93C"),
            P(Cone, 0, 0.28f, 0, 0.12f, 0.2f, 0.12f, "#FFC93C"), P(Cone, 0.2f, 0.26f, 0, 0.12f, 0.16f, 0.12f, "#FFC93C"),
            P(Sphere, 0, 0.1f, 0.29f, 0.08f, 0.08f, 0.04f, "#E8403A")],
        [P(Sphere, 0, 0.04f, 0, 0.68f, 0.48f, 0.68f, "#9AA3AD"), T(P(Cone, -0.36f, 0.2f, 0, 0.1f, 0.34f, 0.1f, "#FAF0DC"), 0, 0, 40),
            T(P(Cone, 0.36f, 0.2f, 0, 0.1f, 0.34f, 0.1f, "#FAF0DC"), 0, 0, -40)],
        [P(Cylinder, 0, 0.06f, 0, 0.6f, 0.12f, 0.6f, "#FAFAF5"), P(Sphere, 0, 0.28f, 0, 0.72f, 0.4f, 0.72f, "#FAFAF5")],
        [P(Cylinder, 0, 0.08f, 0, 0.95f, 0.12f, 0.62f, "#26262E"), P(Sphere, 0, 0.16f, 0.02f, 0.12f, 0.12f, 0.04f, "#FAFAF5")],
        [P(Cone, 0, 0.38f, 0, 0.62f, 0.8f, 0.62f, "#5A3FB8"), P(Cylinder, 0, 0.02f, 0, 0.9f, 0.04f, 0.9f, "#5A3FB8"),
            P(Sphere, 0.1f, 0.3f, 0.24f, 0.1f, 0.1f, 0.04f, "#FFC93C")],
        [P(Cylinder, 0, 0.02f, 0, 0.82f, 0.04f, 0.82f, "#3A2A20"), P(Sphere, 0, 0.1f, 0, 0.56f, 0.42f, 0.56f, "#3A2A20")],
        [T(P(Sphere, 0.05f, 0.06f, 0, 0.72f, 0.18f, 0.7f, "#C0392B"), 0, 0, -12), P(Cylinder, 0.05f, 0.16f, 0, 0.04f, 0.06f, 0.04f, "#C0392B")],
        [P(Cylinder, 0, 0.14f, 0, 0.44f, 0.3f, 0.44f, "#B3202A"), P(Cylinder, 0.2f, 0.2f, 0, 0.02f, 0.2f, 0.02f, "#26262E")],
        [P(Cylinder, 0, 0.02f, 0, 1.3f, 0.05f, 1.3f, "#FFB020"), P(Cone, 0, 0.26f, 0, 0.5f, 0.46f, 0.5f, "#FFB020"),
            P(Torus, 0, 0.08f, 0, 0.6f, 0.2f, 0.6f, "#3CB45A")],
        [P(Sphere, 0, 0.06f, 0, 0.66f, 0.44f, 0.66f, "#FFC93C"), P(Box, 0, 0.02f, 0.3f, 0.5f, 0.04f, 0.16f, "#FFC93C")],
        [P(Sphere, 0, 0.05f, 0, 0.64f, 0.34f, 0.64f, "#3C8CE0"), P(Cylinder, 0, 0.24f, 0, 0.04f, 0.1f, 0.04f, "#26262E"),
            T(P(Box, 0, 0.3f, 0, 0.5f, 0.02f, 0.08f, "#E8403A"), 0, 30, 0)],
        [P(Cylinder, 0, 0.02f, 0, 1f, 0.04f, 1f, "#2D2540"), T(P(Cone, 0.04f, 0.38f, 0, 0.5f, 0.8f, 0.5f, "#2D2540"), 0, 0, -10),
            P(Cylinder, 0, 0.06f, 0, 0.52f, 0.06f, 0.52f, "#8E4FD1")],
        [P(Sphere, 0, -0.02f, 0, 0.7f, 0.62f, 0.7f, "#B8C2CC"), P(Box, 0, -0.08f, 0.3f, 0.36f, 0.06f, 0.04f, "#26262E"),
            P(Box, 0, 0.3f, 0, 0.04f, 0.22f, 0.4f, "#E8403A")],
        [P(Cylinder, 0, 0.05f, 0, 0.66f, 0.1f, 0.66f, "#FAFAF5"), T(P(Cone, 0.1f, 0.3f, 0, 0.54f, 0.5f, 0.54f, "#D42A2A"), 0, 0, -25),
            P(Sphere, 0.3f, 0.42f, 0, 0.14f, 0.14f, 0.14f, "#FAFAF5")],
        [T(P(Capsule, -0.13f, 0.3f, 0, 0.12f, 0.3f, 0.06f, "#FAFAF5"), 0, 0, 10), T(P(Capsule, 0.13f, 0.3f, 0, 0.12f, 0.3f, 0.06f, "#FAFAF5"), 0, 0, -10),
            P(Box, 0, 0.02f, 0, 0.5f, 0.04f, 0.1f, "#FF7EB6")],
        [T(P(Cone, -0.2f, 0.1f, 0, 0.2f, 0.22f, 0.08f, "#FF8A2A"), 0, 0, 15), T(P(Cone, 0.2f, 0.1f, 0, 0.2f, 0.22f, 0.08f, "#FF8A2A"), 0, 0, -15),
            P(Box, 0, 0.02f, 0, 0.56f, 0.04f, 0.1f, "#26262E")],
        [T(P(Torus, 0, 0.22f, 0, 0.5f, 0.25f, 0.5f, "#FFE27A"), 0, 0, 0)],
        [P(Torus, 0, 0.03f, 0, 0.56f, 0.2f, 0.56f, "#D9DDE3"), P(Cone, 0, 0.12f, 0.22f, 0.1f, 0.2f, 0.04f, "#D9DDE3"),
            P(Sphere, 0, 0.13f, 0.25f, 0.06f, 0.06f, 0.03f, "#6CC8F0")],
        [P(Cylinder, 0, 0.08f, 0, 0.56f, 0.14f, 0.56f, "#26262E"), P(Box, 0, 0.17f, 0, 0.7f, 0.03f, 0.7f, "#26262E"),
            P(Cylinder, 0.3f, 0.08f, 0.3f, 0.02f, 0.18f, 0.02f, "#FFC93C")],
        [P(Cylinder, 0, 0.06f, 0, 0.62f, 0.12f, 0.62f, "#FAFAF5"), P(Cylinder, 0, 0.12f, 0, 0.66f, 0.03f, 0.66f, "#2F6FD6"),
            P(Box, 0, 0.02f, 0.3f, 0.34f, 0.02f, 0.1f, "#26262E")],
        [P(Cylinder, 0, 0.08f, 0, 0.62f, 0.14f, 0.62f, "#1F3A73"), T(P(Box, 0, 0.18f, 0.04f, 0.68f, 0.04f, 0.74f, "#1F3A73"), 8, 0, 0),
            P(Sphere, 0, 0.1f, 0.31f, 0.1f, 0.1f, 0.03f, "#FFC93C")],
        [P(Sphere, 0, 0, 0, 0.72f, 0.5f, 0.72f, "#3A3A44"), T(P(Box, -0.2f, 0.26f, 0.2f, 0.04f, 0.36f, 0.1f, "#FFC93C"), 0, 0, 30),
            T(P(Box, 0.2f, 0.26f, 0.2f, 0.04f, 0.36f, 0.1f, "#FFC93C"), 0, 0, -30)],
        [P(Sphere, 0, 0.08f, 0, 0.9f, 0.5f, 0.9f, "#E8403A"), P(Sphere, -0.18f, 0.24f, 0.25f, 0.12f, 0.12f, 0.06f, "#FAFAF5"),
            P(Sphere, 0.2f, 0.2f, 0.28f, 0.1f, 0.1f, 0.05f, "#FAFAF5"), P(Sphere, 0.05f, 0.32f, 0, 0.14f, 0.1f, 0.14f, "#FAFAF5")],
        [P(Torus, 0, 0.03f, 0, 0.6f, 0.25f, 0.6f, "#3CB45A"), P(Sphere, -0.2f, 0.07f, 0.2f, 0.12f, 0.12f, 0.12f, "#FF7EB6"),
            P(Sphere, 0.2f, 0.07f, 0.2f, 0.12f, 0.12f, 0.12f, "#FFC93C"), P(Sphere, 0, 0.08f, 0.28f, 0.12f, 0.12f, 0.12f, "#FAFAF5")],
        [P(Sphere, 0, -0.1f, 0, 0.9f, 0.9f, 0.9f, "#DCE6F0"), P(Sphere, 0, -0.12f, 0.2f, 0.6f, 0.5f, 0.5f, "#6CC8F0"),
            P(Cylinder, 0.3f, 0.3f, 0, 0.03f, 0.2f, 0.03f, "#9AA3AD")],
    ];

    /// <summary>Where each hat sits on the head: sunk a little, tilted, scaled.</summary>
    public static IReadOnlyList<SerializedTransform> Placements { get; } = [.. Enumerable.Range(0, Count).Select(Placement)];

    /// <summary>
    /// Runs once for each index when the class is initialised and reads no static field, so it
    /// doesn't depend on the order of the initialisers. A hat named in no case, such as 2, gets no
    /// tilt, a sink of 0.04 and its full size.
    /// </summary>
    private static SerializedTransform Placement(int index)
    {
        // Degrees about z: a negative tilt leans the top toward positive x. It comes on top of any
        // turn given to single parts, so hat 11, whose main part is already turned by -12, leans
        // further by 10.
        var tilt = index switch { 0 => -8f, 8 => 6f, 11 => -10f, 16 => 5f, 18 => -6f, 24 => 4f, _ => 0f };
        // The sink is negated below, so a positive value lowers the hat and the -0.15 of hat 21
        // raises it. That ring, at 0.22 × 0.85 in its own space, ends up about 0.34 above the
        // head. Hat 29 goes deep so that its sphere, centred about 0.2 below the top, closes
        // around the whole head.
        var sink = index switch { 1 or 14 or 17 or 26 or 29 => 0.1f, 21 => -0.15f, 19 or 20 => 0.02f, _ => 0.04f };
        // One factor for all three axes, so a hat keeps its proportions: the 1.3 wide brim of hat
        // 13 comes out at 1.17.
        var scale = index switch { 13 => 0.9f, 29 => 1.05f, 21 => 0.85f, _ => 1f };
        // `CreateFromAxisAngle` takes radians and an axis of length one, hence the conversion; -8
        // degrees becomes about -0.14.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
        // Scale and tilt work about the hat's own origin, so that point lands exactly `sink` below
        // the top of the head whatever their values.
        return new SerializedTransform(new Vector3(0f, -sink, 0f), rotation, new Vector3(scale));
    }
}
