using static Tarvelin.ModelParts;
using static Tarvelin.ModelShape;

namespace Tarvelin;

/// <summary>
/// The thirteen tyre looks, one unit across and facing the viewer. All but <c>Tire7</c> and <c>Tire13</c> are the
/// shared model (tyre, rim, hub, spokes) in other colours and spoke counts; those two are models of their own.
/// </summary>
public static class WheelDesigns
{
    public const int Count = 13;
    public const int Tire7 = 6;
    public const int Tire13 = 12;

    public static IReadOnlyList<ModelPart[]> Parts { get; } =
    [
        Shared("#2B2B33", "#D9DDE3", "#E8403A", 5),
        Shared("#2B2B33", "#FFC93C", "#26262E", 6),
        Shared("#3A2A20", "#A8703A", "#FAFAF5", 4),
        Shared("#26262E", "#3C8CE0", "#FAFAF5", 8),
        Shared("#26262E", "#E8403A", "#FFC93C", 3),
        Shared("#FAFAF5", "#3CB45A", "#26262E", 6),
        Wagon(),
        Shared("#2B2B33", "#FF7EB6", "#FAFAF5", 10),
        Shared("#8E4FD1", "#FFC93C", "#8E4FD1", 5),
        Shared("#26262E", "#9AA3AD", "#6CC8F0", 12),
        Shared("#1F3A73", "#FAFAF5", "#E8403A", 7),
        Shared("#2B2B33", "#FFB020", "#26262E", 2),
        Monster(),
    ];

    private static ModelPart[] Shared(string tyre, string rim, string hub, int spokes) =>
    [
        T(P(Torus, 0, 0, 0, 1f, 1.6f, 1f, tyre)),
        T(P(Cylinder, 0, 0, 0, 0.62f, 0.16f, 0.62f, rim)),
        T(P(Cylinder, 0, 0, -0.06f, 0.2f, 0.1f, 0.2f, hub)),
        .. Spokes(spokes, 0.3f, rim),
    ];

    private static ModelPart[] Wagon() =>
    [
        T(P(Torus, 0, 0, 0, 1f, 0.8f, 1f, "#8A5A2E")),
        T(P(Torus, 0, 0, 0, 1.03f, 0.4f, 1.03f, "#5A5A66")),
        T(P(Cylinder, 0, 0, 0, 0.24f, 0.2f, 0.24f, "#5A3A1E")),
        .. Spokes(8, 0.42f, "#A8703A"),
    ];

    private static ModelPart[] Monster()
    {
        var treads = Enumerable.Range(0, 12).Select(i =>
        {
            var angle = i * MathF.PI / 6f;
            var part = P(Box, MathF.Cos(angle) * 0.47f, MathF.Sin(angle) * 0.47f, 0, 0.12f, 0.1f, 0.34f, "#1C1C22");
            return part.Turned(0, 0, i * 30f);
        });
        return
        [
            T(P(Cylinder, 0, 0, 0, 0.94f, 0.32f, 0.94f, "#26262E")),
            T(P(Cylinder, 0, 0, -0.02f, 0.5f, 0.32f, 0.5f, "#E8403A")),
            T(P(Sphere, 0, 0, -0.16f, 0.2f, 0.2f, 0.12f, "#FFC93C")),
            .. treads,
        ];
    }

    /// <summary>
    /// Spokes start this far out from the axle, under the hub: opposite spokes meeting face to face would leave the
    /// model's surface unclosed, and it could not be drawn with its back faces culled.
    /// </summary>
    private const float SpokeGap = 0.01f;

    private static IEnumerable<ModelPart> Spokes(int count, float length, string color) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var angle = i * 2f * MathF.PI / count;
            var centre = SpokeGap + length / 2f;
            return P(Box, MathF.Cos(angle) * centre, MathF.Sin(angle) * centre, -0.05f, length, 0.05f, 0.04f, color)
                .Turned(0, 0, angle * 180f / MathF.PI);
        });

    /// <summary>Turns a round part to face the viewer.</summary>
    private static ModelPart T(ModelPart part) => part.Turned(90f, 0, 0);
}
