namespace Tarvelin;

/// <summary>The physics layers the game sets or tests.</summary>
public enum LayerType
{
    CartPiece = 7,
    CartPieceBot = 8,
    Weapon = 9,
    WeaponBot = 10,
    BallPiece = 16,
    Wall = 17,
    Barrier = 18,
    Arena = 19,
}
