using static Tarvelin.ModelParts;
using static Tarvelin.ModelShape;

namespace Tarvelin;

/// <summary>The models of the seat's chair and flagpole, the shield plate and the propeller's mast and rotor.</summary>
public static class PartDesigns
{
    /// <summary>A toy go-kart chair, about one unit wide, its cushion top at y = 0.</summary>
    public static ModelPart[] Chair { get; } =
    [
        P(Box, 0, -0.12f, 0, 0.9f, 0.22f, 0.7f, "#FFB020"),
        P(Box, 0.36f, 0.2f, 0, 0.18f, 0.62f, 0.7f, "#FFB020"),
        P(Box, 0, -0.3f, 0, 1f, 0.12f, 0.74f, "#5A3FB8"),
        P(Cylinder, -0.32f, -0.42f, 0, 0.12f, 0.16f, 0.12f, "#26262E"),
        P(Cylinder, 0.32f, -0.42f, 0, 0.12f, 0.16f, 0.12f, "#26262E"),
    ];

    public static ModelPart[] FlagPole { get; } =
    [
        P(Cylinder, 0, 0.55f, 0, 0.05f, 1.1f, 0.05f, "#D9DDE3"),
        P(Sphere, 0, 1.12f, 0, 0.1f, 0.1f, 0.1f, "#FFC93C"),
    ];

    /// <summary>A round plate in front of its ball body, rim and boss in the shield's colour.</summary>
    public static ModelPart[] ShieldPlate { get; } =
    [
        T(P(Cylinder, 0, 0, -0.2f, 1.3f, 0.12f, 1.3f, "#B8C2CC"), 90, 0, 0),
        T(P(Torus, 0, 0, -0.24f, 1.32f, 0.5f, 1.32f, "#7F8C99"), 90, 0, 0),
        P(Sphere, 0, 0, -0.3f, 0.3f, 0.3f, 0.16f, "#FFC93C"),
    ];

    public static ModelPart[] PropellerMast { get; } =
    [
        P(Cylinder, 0, 0.4f, 0, 0.1f, 0.8f, 0.1f, "#7F8C99"),
        P(Cylinder, 0, 0.82f, 0, 0.22f, 0.12f, 0.22f, "#E8403A"),
    ];

    /// <summary>Two blades about the rotor's own y axis, which the engine spins.</summary>
    public static ModelPart[] PropellerRotor { get; } =
    [
        P(Box, 0, 0, 0, 1.9f, 0.04f, 0.22f, "#FAFAF5"),
        P(Box, 0, 0, 0, 0.22f, 0.04f, 1.9f, "#FAFAF5"),
        P(Sphere, 0, 0.04f, 0, 0.16f, 0.12f, 0.16f, "#FFC93C"),
    ];
}
