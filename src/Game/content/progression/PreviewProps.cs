using static Tarvelin.ModelParts;
using static Tarvelin.ModelShape;

namespace Tarvelin;

/// <summary>What the preview character holds in its upgrade animations, each about the size of its hand.</summary>
public static class PreviewProps
{
    /// <summary>A paintbrush dripping blue ink, handle up the arm, bristles past the hand.</summary>
    public static ModelPart[] Brush { get; } =
    [
        P(Cylinder, 0, 0, 0, 0.05f, 0.34f, 0.05f, "#C98A4B"),
        P(Cylinder, 0, -0.19f, 0, 0.075f, 0.06f, 0.075f, "#B8C2CC"),
        P(Cone, 0, -0.3f, 0, 0.1f, 0.16f, 0.1f, "#3C8CE0").Turned(180, 0, 0),
    ];

    /// <summary>A round shield facing away from the arm, to the front.</summary>
    public static ModelPart[] Shield { get; } =
    [
        P(Cylinder, 0, 0, -0.06f, 0.46f, 0.06f, 0.46f, "#3C8CE0").Turned(90, 0, 0),
        P(Torus, 0, 0, -0.08f, 0.48f, 0.4f, 0.48f, "#FFC93C").Turned(90, 0, 0),
        P(Sphere, 0, 0, -0.11f, 0.12f, 0.12f, 0.08f, "#FFC93C"),
    ];

    /// <summary>A toy sword, blade past the hand.</summary>
    public static ModelPart[] Sword { get; } =
    [
        P(Cylinder, 0, 0.02f, 0, 0.05f, 0.14f, 0.05f, "#7A3B1E"),
        P(Box, 0, -0.07f, 0, 0.22f, 0.04f, 0.06f, "#FFC93C"),
        P(Box, 0, -0.36f, 0, 0.08f, 0.52f, 0.025f, "#D9DDE3"),
        P(Cone, 0, -0.66f, 0, 0.08f, 0.1f, 0.025f, "#D9DDE3").Turned(180, 0, 0),
    ];
}
