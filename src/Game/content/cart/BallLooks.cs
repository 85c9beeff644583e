using Engine;

namespace Tarvelin;

/// <summary>
/// The ball meshes by ball skin index: sixteen skins (0 the player's blue) and the bot's red last. A look is a
/// base colour, a second colour and how the second one is laid over the sphere.
/// </summary>
public static class BallLooks
{
    public enum Pattern
    {
        Plain,
        Band,
        Stripes,
        Dots,
        Halves,
        Swirl,
    }

    public readonly record struct Look(Color Base, Color Accent, Pattern Pattern);

    public const int SkinCount = 16;

    public static IReadOnlyList<Look> All { get; } =
    [
        L("#3C8CE0", "#3C8CE0", Pattern.Plain),
        L("#3CB45A", "#3CB45A", Pattern.Plain),
        L("#FFC93C", "#FFC93C", Pattern.Plain),
        L("#8E4FD1", "#8E4FD1", Pattern.Plain),
        L("#FF8A2A", "#FF8A2A", Pattern.Plain),
        L("#FF7EB6", "#FF7EB6", Pattern.Plain),
        L("#FAFAF5", "#E8403A", Pattern.Band),
        L("#26262E", "#FFC93C", Pattern.Stripes),
        L("#6CC8F0", "#FAFAF5", Pattern.Dots),
        L("#3CB45A", "#FFC93C", Pattern.Halves),
        L("#FAFAF5", "#3C8CE0", Pattern.Swirl),
        L("#FFD65A", "#FFF4C0", Pattern.Band),
        L("#C9D1D9", "#7F8C99", Pattern.Stripes),
        L("#E05AA8", "#7A2E9E", Pattern.Swirl),
        L("#1F2A5A", "#FAFAF5", Pattern.Dots),
        L("#2D2540", "#3CE0E8", Pattern.Halves),
        L("#E8403A", "#E8403A", Pattern.Plain),
    ];

    public static Look Red => All[^1];

    /// <summary>The colour of a look at a point of the unit sphere.</summary>
    public static Color ColorAt(Look look, float x, float y, float z)
    {
        var accent = look.Pattern switch
        {
            Pattern.Band => MathF.Abs(y) < 0.25f,
            Pattern.Stripes => (int)MathF.Floor((y + 1f) * 3f) % 2 == 1,
            Pattern.Dots => Dot(x, y, z),
            Pattern.Halves => x > 0f,
            Pattern.Swirl => MathF.Sin(MathF.Atan2(z, x) * 2f + y * 4f) > 0.3f,
            _ => false,
        };
        return accent ? look.Accent : look.Base;
    }

    private static bool Dot(float x, float y, float z)
    {
        ReadOnlySpan<float> centres = [0f, 0f, -1f, 0.8f, 0.4f, 0.4f, -0.8f, 0.4f, 0.4f, 0f, -0.7f, -0.7f, 0f, 0.9f, -0.4f];
        for (var i = 0; i < centres.Length; i += 3)
        {
            float dx = x - centres[i], dy = y - centres[i + 1], dz = z - centres[i + 2];
            if (dx * dx + dy * dy + dz * dz < 0.16f) return true;
        }
        return false;
    }

    private static Look L(string main, string accent, Pattern pattern) => new(Color.Hex(main), Color.Hex(accent), pattern);
}
