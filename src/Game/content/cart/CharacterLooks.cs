using System.Numerics;
using static Tarvelin.ModelParts;
using static Tarvelin.ModelShape;

namespace Tarvelin;

/// <summary>
/// The eight character looks, seated: hips at the origin, the head centred at <see cref="HeadCentre"/> and its top
/// at <see cref="HeadTop"/>, where the hat is placed. Everyone faces the viewer (negative z). Each look comes in
/// bones, so the animator can move its body, head, arms and legs.
/// </summary>
public static class CharacterLooks
{
    public const int Count = 8;

    public static readonly Vector3 HeadCentre = new(0f, 0.62f, 0f);

    public static readonly Vector3 HeadTop = new(0f, 0.9f, 0f);

    /// <summary>Where each bone turns, in look space: the hips, the neck, the shoulders and the hip joints.</summary>
    public static IReadOnlyList<Vector3> Pivots { get; } =
    [
        Vector3.Zero,
        new(0f, 0.4f, 0f),
        new(-0.3f, 0.33f, 0f),
        new(0.3f, 0.33f, 0f),
        new(-0.1f, -0.05f, -0.02f),
        new(0.1f, -0.05f, -0.02f),
    ];

    /// <summary>Each look's parts by bone (indexed by <see cref="CharacterBone"/>), in look space.</summary>
    public static IReadOnlyList<ModelPart[][]> Bones { get; } =
    [
        Look("#3C8CE0", "#FFD9B8", "#26262E", []),
        Look("#E8403A", "#F6C9A4", "#7A3B1E", [P(Sphere, -0.26f, 0.66f, 0.05f, 0.16f, 0.3f, 0.16f, "#7A3B1E"), P(Sphere, 0.26f, 0.66f, 0.05f, 0.16f, 0.3f, 0.16f, "#7A3B1E")]),
        Look("#9AA3AD", "#C9D1D9", "#3CE0E8", [P(Box, 0, 0.62f, 0, 0.52f, 0.5f, 0.5f, "#C9D1D9"), P(Cylinder, 0, 0.95f, 0, 0.03f, 0.14f, 0.03f, "#9AA3AD"),
            P(Sphere, 0, 1.03f, 0, 0.08f, 0.08f, 0.08f, "#E8403A")]),
        Look("#26262E", "#FFD9B8", "#26262E", [P(Box, 0, 0.66f, -0.01f, 0.58f, 0.12f, 0.56f, "#26262E"), T(P(Box, 0.3f, 0.7f, 0.12f, 0.06f, 0.24f, 0.04f, "#E8403A"), 0, 0, -30)]),
        Look("#FF8A2A", "#FFB36B", "#26262E", [T(P(Cone, -0.17f, 0.9f, 0, 0.16f, 0.2f, 0.08f, "#FF8A2A"), 0, 0, 20), T(P(Cone, 0.17f, 0.9f, 0, 0.16f, 0.2f, 0.08f, "#FF8A2A"), 0, 0, -20),
            P(Sphere, 0, 0.56f, -0.27f, 0.12f, 0.08f, 0.05f, "#FFF0E0")]),
        Look("#3CB45A", "#7ED37A", "#26262E", [P(Sphere, -0.13f, 0.86f, -0.12f, 0.16f, 0.16f, 0.16f, "#7ED37A"), P(Sphere, 0.13f, 0.86f, -0.12f, 0.16f, 0.16f, 0.16f, "#7ED37A")]),
        Look("#8E4FD1", "#A8E6A0", "#26262E", [P(Sphere, 0, 0.62f, 0, 0.66f, 0.52f, 0.56f, "#A8E6A0"), P(Cylinder, -0.14f, 0.95f, 0, 0.025f, 0.18f, 0.025f, "#A8E6A0"),
            P(Cylinder, 0.14f, 0.95f, 0, 0.025f, 0.18f, 0.025f, "#A8E6A0"), P(Sphere, 0, 0.64f, -0.25f, 0.2f, 0.14f, 0.08f, "#26262E")]),
        Look("#B8C2CC", "#FFD9B8", "#26262E", [P(Sphere, 0, 0.64f, 0, 0.62f, 0.6f, 0.62f, "#B8C2CC"), P(Box, 0, 0.62f, -0.27f, 0.36f, 0.08f, 0.04f, "#26262E"),
            P(Torus, 0, 0.1f, 0, 0.56f, 0.24f, 0.56f, "#FFC93C")]),
    ];

    /// <summary>Each whole look as one list of parts, seated in its rest pose.</summary>
    public static IReadOnlyList<ModelPart[]> Parts { get; } = [.. Bones.Select(bones => bones.SelectMany(parts => parts).ToArray())];

    /// <summary>
    /// Body, arms, legs, head and eyes in the look's colours, then its own features: those above the neck go on the head,
    /// the rest on the body.
    /// </summary>
    private static ModelPart[][] Look(string body, string skin, string eyes, ModelPart[] features) =>
    [
        [P(Capsule, 0, 0.18f, 0, 0.42f, 0.5f, 0.36f, body), .. features.Where(f => f.Position.Y < Pivots[(int)CharacterBone.Head].Y)],
        [
            P(Sphere, HeadCentre.X, HeadCentre.Y, HeadCentre.Z, 0.56f, 0.54f, 0.54f, skin),
            P(Sphere, -0.1f, 0.66f, -0.25f, 0.08f, 0.1f, 0.04f, eyes),
            P(Sphere, 0.1f, 0.66f, -0.25f, 0.08f, 0.1f, 0.04f, eyes),
            .. features.Where(f => f.Position.Y >= Pivots[(int)CharacterBone.Head].Y),
        ],
        [T(P(Capsule, -0.26f, 0.2f, -0.06f, 0.12f, 0.34f, 0.12f, body), 30, 0, 20)],
        [T(P(Capsule, 0.26f, 0.2f, -0.06f, 0.12f, 0.34f, 0.12f, body), 30, 0, -20)],
        [T(P(Capsule, -0.1f, -0.05f, -0.2f, 0.14f, 0.36f, 0.14f, body), 90, 0, 0)],
        [T(P(Capsule, 0.1f, -0.05f, -0.2f, 0.14f, 0.36f, 0.14f, body), 90, 0, 0)],
    ];
}
