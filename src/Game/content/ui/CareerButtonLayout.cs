/*
 * Builds a corner button whose press goes to a CareerButton on its parent object; the component
 * comes first because the button needs its handler, and the button is stretched over the parent,
 * which sets place and size.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The round career button in the top-right corner of a card or page.</summary>
public static class CareerButtonLayout
{
    public static CareerButton Build(Transform parent, string panelName)
    {
        var go = new GameObject("CareerButton", parent);
        // The panel name is only stored, so each caller can pass the name of its own panel.
        var career = go.AddComponent<CareerButton>(c => c.panelName = panelName);
        var button = UiKit.IconButton("Button", go.transform, ProgressionIcons.Career(), ScreenPalette.Yellow, career.OnClick_CareerButton);
        RectTransform.Of(go).Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(130f, 130f));
        button.GetComponent<RectTransform>()!.Stretch();
        return career;
    }
}
