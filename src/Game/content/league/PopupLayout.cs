using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>What the popups share: a shade over the screens, a paper card that pops in and a title ribbon on its top edge.</summary>
public static class PopupLayout
{
    public const int SortingOrder = 30;

    public static RectTransform Card(GameObject go, string title, Vector2 size, Color ribbonTop, Color ribbonBottom)
    {
        Shade(go);
        var card = PaperCard(go.transform, 20f, size);
        UiKit.PopIn(card.gameObject);
        UiKit.Ribbon(card.transform, title, ribbonTop, ribbonBottom, new Vector2(660f, 140f), 70f);
        return card;
    }

    /// <summary>The popup's own layer, shaded over the screens below it; the shade is returned for a fade.</summary>
    public static Image Shade(GameObject go, int sortingOrder = SortingOrder) =>
        UiKit.Fill(UiKit.CanvasRoot(go, sortingOrder), ScreenPalette.Shade, raycast: true);

    /// <summary>The popup's paper card, its centre <paramref name="lift"/> above the middle of the screen.</summary>
    public static RectTransform PaperCard(Transform parent, float lift, Vector2 size) =>
        UiKit.Card("Card", parent, ScreenPalette.Paper, ScreenPalette.PaperEdge, 50f).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, lift), size);

    /// <summary>A wrapped paragraph of the card's text, its top <paramref name="y"/> below the card's top edge.</summary>
    public static void Paragraph(Transform card, string text, float y, float height, float size = 48f)
    {
        var label = UiKit.Label(card, text, size, ScreenPalette.Ink);
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(760f, height));
    }
}
