namespace Tarvelin;

/// <summary>
/// Which physics layers never touch. A melee weapon passes through its own cart and past the other cart's weapons,
/// so two weapons never fence tip to tip while neither cart is hurt; ball debris lives in the 3D world only, so it
/// meets nothing of the 2D one. Every other pair of layers collides.
/// </summary>
public static class CartCollisionMatrix
{
    private static readonly LayerType[] flatWorld =
    [
        LayerType.CartPiece, LayerType.CartPieceBot, LayerType.Weapon, LayerType.WeaponBot,
        LayerType.Wall, LayerType.Barrier, LayerType.Arena,
    ];

    public static IReadOnlyList<(int A, int B)> IgnoredPairs { get; } = BuildIgnoredPairs();

    public static bool Collides(int layerA, int layerB)
    {
        foreach (var (a, b) in IgnoredPairs)
            if ((a == layerA && b == layerB) || (a == layerB && b == layerA)) return false;
        return true;
    }

    /// <summary>Hands every ignored pair to the physics layer's switch (layer a, layer b, ignore).</summary>
    public static void Apply(Action<int, int, bool> ignoreLayerCollision)
    {
        foreach (var (a, b) in IgnoredPairs) ignoreLayerCollision(a, b, true);
    }

    private static List<(int, int)> BuildIgnoredPairs()
    {
        var pairs = new List<(int, int)>
        {
            ((int)LayerType.Weapon, (int)LayerType.CartPiece),
            ((int)LayerType.WeaponBot, (int)LayerType.CartPieceBot),
            ((int)LayerType.Weapon, (int)LayerType.WeaponBot),
            ((int)LayerType.BallPiece, 0),
        };
        foreach (var layer in flatWorld) pairs.Add(((int)LayerType.BallPiece, (int)layer));
        return pairs;
    }
}
