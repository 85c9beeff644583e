namespace Tarvelin;

/// <summary>
/// How finely the cart's models are drawn for their size on screen: a ball or a model a few dozen pixels across looks
/// the same with far fewer triangles, and the battle shows dozens of them.
/// </summary>
public static class ModelDetail
{
    public static readonly (int segments, int rings) BallSphere = (14, 9);

    /// <summary>A ball's coarser spheres, each drawn while the ball is narrower on screen than its pixels.</summary>
    public static readonly (int segments, int rings, float belowPixels)[] BallStandIns = [(10, 6, 40f), (6, 4, 16f)];

    /// <summary>A round shot's coarser sphere, drawn while the shot is narrower on screen than its pixels.</summary>
    public static readonly (int segments, int rings, float belowPixels) ShotStandIn = (6, 4, 16f);

    /// <summary>A model built of primitives is drawn from leaner primitives while it is narrower than this.</summary>
    public const float LeanModelBelowPixels = 48f;
}
