namespace Tarvelin;

/// <summary>Marks a ball-bodied part as its cart's (tag, layer and the blue or red body) and dresses its ball body.</summary>
internal static class PieceMarks
{
    public static void Apply(CartPart part, BallSkin? ballSkin, CartType cartType)
    {
        part.gameObject.tag = cartType.PieceTag();
        part.gameObject.layer = cartType.PieceLayer();
        ballSkin?.SetSkinType(cartType == CartType.Bot ? BallSkin.SkinType.Red : BallSkin.SkinType.Blue);
    }

    /// <summary>Puts a chosen ball skin on the part's ball body, when the skin is its own cart's and of the ball kind.</summary>
    public static void ApplySkin(CartPart part, BallSkin? ballSkin, CartType cartType, int skinID)
    {
        if (ballSkin != null && cartType == part.cartType && SkinUtils.ToSkinType(skinID) == SkinType.Ball)
            ballSkin.SetSkin(SkinUtils.ToIndexSkin(skinID), cartType == CartType.Bot);
    }
}
