using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A blocking prompt on its own layer: a shaded backdrop (or a sky of its own, full screen), a card with a ribbon title, a big icon, a message and one button.</summary>
public static class PromptCardLayout
{
    public static (GameObject root, Button button) Build(Transform parent, string name, int sortingOrder, string title,
        IconKind icon, string message, string buttonLabel, (Color top, Color bottom) ribbon, bool fullScreen = false)
    {
        var root = UiKit.Node(name, parent);
        UiKit.CanvasRoot(root.gameObject, sortingOrder);
        var backdrop = UiKit.Fill(root, fullScreen ? Color.white : ScreenPalette.Shade, raycast: true);
        if (fullScreen) backdrop.sprite = SpriteFactory.Gradient(Color.Hex("#7FD0FF"), Color.Hex("#3FA7FF"));
        var card = PopupLayout.PaperCard(root.transform, 0f, new Vector2(880f, 900f));
        UiKit.Ribbon(card.transform, title, ribbon.top, ribbon.bottom, new Vector2(700f, 140f), 66f);
        UiKit.Icon(card.transform, SpriteFactory.Icon(icon), 260f).rectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(260f, 260f));
        var text = UiKit.Label(card.transform, message, 48f, ScreenPalette.Ink);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(760f, 220f));
        var button = UiKit.Button(name + "Button", card.transform, buttonLabel, ScreenPalette.Green, ScreenPalette.GreenDark, () => { });
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(560f, 160f));
        return (root.gameObject, button);
    }
}
