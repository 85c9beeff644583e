namespace Tarvelin;

/// <summary>Object tags; every tag comparison of the game uses these texts.</summary>
public static class Tag
{
    public const string Barrier = "Barrier";
    public const string Ground = "Ground";
    public const string CartPiece = "CartPiece";
    public const string CartPieceBot = "CartPieceBot";
    public const string Human = "Human";
    public const string Seat = "Seat";
    public const string Boundary = "Boundary";
    public const string Hide = "Hide";
}
