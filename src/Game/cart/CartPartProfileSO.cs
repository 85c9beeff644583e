using Engine;

namespace Tarvelin;

/// <summary>The colours and signs every cart part shares for its selection marks.</summary>
public class CartPartProfileSO
{
    public Color doneColor = Color.white;

    public Color warningColor = Color.white;

    public Sprite? tickSprite;

    public Sprite? warningSprite;

    public Color DoneColor => doneColor;

    public Color WarningColor => warningColor;

    public Sprite? TickSprite => tickSprite;

    public Sprite? WarningSprite => warningSprite;
}
