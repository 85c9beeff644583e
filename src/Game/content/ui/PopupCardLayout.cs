using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The frame most popups share: a shaded screen, a paper card and a title ribbon over its top edge.</summary>
public static class PopupCardLayout
{
    public const int SortingOrder = 30;

    public static RectTransform Build(GameObject go, string title, Color top, Color bottom, Vector2 size, float y = 60f)
    {
        var root = UiKit.CanvasRoot(go, SortingOrder);
        UiKit.Fill(root, ScreenPalette.Shade, raycast: true);
        var card = UiKit.Card("Card", go.transform, ScreenPalette.Paper, ScreenPalette.PaperEdge, 50f)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), size);
        var ribbon = UiKit.Card("Title", card.transform, top, bottom, 40f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, 60f), new Vector2(MathF.Min(680f, size.X - 120f), 140f));
        UiKit.Label(ribbon.transform, title, 72f, Color.white).rectTransform.Stretch(10f, 0f, 10f, 0f);
        return card;
    }

    /// <summary>A wrapped paragraph of the card's text.</summary>
    public static void Paragraph(Transform card, string text, float y, float height, float size = 48f)
    {
        var label = UiKit.Label(card, text, size, ScreenPalette.Ink);
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(760f, height));
    }
}
