using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.MapAdventure;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The home page's map button: a folded map with a red cross on it and the word MAP.</summary>
public static class MapButtonLayout
{
    public const float Size = 150f;

    /// <summary>In the margin left of the drawing area, over the weapon-boost button, its label clear of it.</summary>
    public static Vector2 DefaultPosition { get; } = new(-448f, 560f);

    /// <summary>In the margin left of the drawing area, over the inventory's bar.</summary>
    public static Vector2 InventoryPosition { get; } = new(-448f, 700f);

    public static RectTransform Build(Transform root)
    {
        var node = UiKit.Node("MapAdventureButton", root).Place(new Vector2(0.5f, 0f), DefaultPosition, new Vector2(Size, Size));
        var view = node.gameObject.AddComponent<MapAdventureButton>(b => b.rectTransform = node);
        var button = UiKit.IconButton("Button", node.transform, MapIcon(), ScreenPalette.Green, view.OnClick_Button);
        button.GetComponent<RectTransform>()!.Stretch();
        var label = UiKit.Label(node.transform, "MAP", 46f, Color.white);
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -70f), new Vector2(190f, 60f));
        node.gameObject.SetActive(false);
        return node;
    }

    internal static Sprite MapIcon() => Paint("mapIcon",
        (Polygon(new(-0.38f, 0.3f), new(-0.13f, 0.38f), new(0.13f, 0.3f), new(0.38f, 0.38f), new(0.38f, -0.3f), new(0.13f, -0.38f), new(-0.13f, -0.3f), new(-0.38f, -0.38f)),
            ScreenPalette.Paper, 0.03f),
        (Segment(-0.13f, 0.38f, -0.13f, -0.3f, 0.012f), ScreenPalette.PaperEdge, 0f),
        (Segment(0.13f, 0.3f, 0.13f, -0.38f, 0.012f), ScreenPalette.PaperEdge, 0f),
        (Segment(-0.28f, -0.2f, 0.05f, 0.05f, 0.025f), ScreenPalette.Blue, 0f),
        (Union(Segment(0.1f, 0.05f, 0.26f, 0.21f, 0.035f), Segment(0.1f, 0.21f, 0.26f, 0.05f, 0.035f)), ScreenPalette.Red, 0.015f));
}
