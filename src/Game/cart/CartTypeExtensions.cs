namespace Tarvelin;

/// <summary>The tag and physics layers that mark a cart's pieces as the player's or the bot's.</summary>
public static class CartTypeExtensions
{
    public static string PieceTag(this CartType cartType) => cartType == CartType.Bot ? Tag.CartPieceBot : Tag.CartPiece;

    public static int PieceLayer(this CartType cartType) =>
        (int)(cartType == CartType.Bot ? LayerType.CartPieceBot : LayerType.CartPiece);

    public static int WeaponLayer(this CartType cartType) =>
        (int)(cartType == CartType.Bot ? LayerType.WeaponBot : LayerType.Weapon);
}
