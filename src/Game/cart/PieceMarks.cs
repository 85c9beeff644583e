namespace Tarvelin;

/// <summary>Marks a ball-bodied part as its cart's: tag, layer and the blue or red body.</summary>
internal static class PieceMarks
{
    public static void Apply(CartPart part, BallSkin? ballSkin, CartType cartType)
    {
        part.gameObject.tag = cartType.PieceTag();
        part.gameObject.layer = cartType.PieceLayer();
        ballSkin?.SetSkinType(cartType == CartType.Bot ? BallSkin.SkinType.Red : BallSkin.SkinType.Blue);
    }
}
