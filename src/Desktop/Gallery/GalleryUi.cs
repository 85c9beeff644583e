/*
 * Builds the gallery's overlay on a canvas of its own: two counters and a title along the top
 * edge, and a white panel along the bottom that holds a column of sample sections. Build creates
 * the canvas and the column first, then passes the column to one method per section, some here and
 * some in GalleryWidgets. The column's layout group stacks the sections, so they appear in the
 * order of the calls. No state is kept after Build returns, and the PLAY button's handler only
 * writes to the log.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.Desktop.Gallery;

/// <summary>The UI half of the gallery: counters, buttons, icons, slider, text field, scroll list, render texture, font sizes.</summary>
internal static class GalleryUi
{
    public static readonly Color Play = Color.Hex("#5CD65C");

    public static void Build()
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var root = canvasGo.transform;
        TopBar(root);
        var panel = GalleryKit.Panel("Panel", root, Color.white);
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = new Vector2(1f, 0f);
        panel.pivot = new Vector2(0.5f, 0f);
        // The anchors span the parent's full width, so x is relative: -60 leaves 30 free on either
        // side, matching the lift of 30 from the bottom. Both anchors have the same y, so 1110 is
        // the actual height.
        panel.sizeDelta = new Vector2(-60f, 1110f);
        panel.anchoredPosition = new Vector2(0f, 30f);
        var content = UiKit.Node("Content", panel.transform);
        content.Stretch();
        content.gameObject.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.padding = new RectOffset(36f, 36f, 36f, 36f);
            v.spacing = 22f;
            v.childForceExpandWidth = true;
        });
        // Call order is the order from top to bottom. The section heights 150 + 200 + 110 + 64 +
        // 250 + 100 make 874; five gaps of 22 and 72 of padding bring that to 1056, which fits the
        // panel's 1110. Another section would need a taller panel.
        Buttons(content.transform);
        Icons(content.transform);
        GalleryWidgets.Controls(content.transform);
        GalleryWidgets.Progress(content.transform);
        GalleryWidgets.ListAndView(content.transform);
        Fonts(content.transform);
    }

    private static void TopBar(Transform root)
    {
        Counter(root, IconKind.Coin, "12 450", new Vector2(0f, 1f), new Vector2(40f, -40f));
        Counter(root, IconKind.Gem, "85", new Vector2(1f, 1f), new Vector2(-40f, -40f));
        var title = GalleryKit.Label(root, "ART KIT", 80f, Color.white);
        title.rectTransform.anchorMin = title.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        title.rectTransform.sizeDelta = new Vector2(400f, 110f);
        title.rectTransform.anchoredPosition = new Vector2(0f, -175f);
    }

    private static void Counter(Transform root, IconKind icon, string value, Vector2 corner, Vector2 offset)
    {
        var pill = UiKit.Node($"Counter {icon}", root);
        // Using one corner for both anchors and the pivot makes the offset a margin from that
        // corner: (1, 1) with (-40, -40) puts the pill's top right corner 40 in from both edges.
        pill.anchorMin = pill.anchorMax = pill.pivot = corner;
        pill.anchoredPosition = offset;
        pill.sizeDelta = new Vector2(320f, 100f);
        UiKit.Shadow(pill, 50f, 8f);
        var face = UiKit.Node("Face", pill.transform);
        face.Stretch();
        UiKit.Panel(face.gameObject, SpriteFactory.RoundedRect(48f, new Color(0.1f, 0.15f, 0.3f, 0.55f)));
        var ic = GalleryKit.Icon(pill.transform, icon, 110f);
        ic.rectTransform.anchorMin = ic.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        ic.rectTransform.anchoredPosition = new Vector2(30f, 0f);
        var text = GalleryKit.Label(pill.transform, value, 54f, Color.white);
        text.rectTransform.Stretch(90f, 0f, 20f, 0f);
    }

    private static void Buttons(Transform parent)
    {
        var row = GalleryKit.Row("Buttons", parent, 150f, 24f);
        GalleryKit.Button(row.transform, "PLAY", Color.Hex("#7CF07C"), Play).onClick.AddListener(() => Debug.Log("gallery: play pressed"));
        var shop = GalleryKit.Button(row.transform, "SHOP", Color.Hex("#6FC3FF"), Color.Hex("#2F8CFF"), IconKind.Coin);
        // The badge hangs on the button's outer node, after the face, rather than inside the face.
        GalleryWidgets.Badge(shop.transform, "NEW!");
        GalleryKit.Button(row.transform, "LOCKED", Color.Hex("#C7CFDB"), Color.Hex("#98A4B5"), IconKind.Lock, interactable: false);
    }

    private static void Icons(Transform parent)
    {
        var grid = UiKit.Node("Icons", parent);
        grid.gameObject.AddComponent<LayoutElement>(e => e.preferredHeight = 200f);
        grid.gameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(96f, 96f);
            g.spacing = new Vector2(36f, 8f);
            // Seven icons to a line, and two lines of 96 with a gap of 8 fill the preferred height
            // of 200, so there is room for 14 kinds.
            g.constraintCount = 7;
            g.childAlignment = TextAnchor.MiddleCenter;
        });
        // Walks the enum itself, so a new icon kind shows up here without a change.
        foreach (var kind in Enum.GetValues<IconKind>()) GalleryKit.Icon(grid.transform, kind, 96f);
    }

    private static void Fonts(Transform parent)
    {
        var row = GalleryKit.Row("Fonts", parent, 100f, 10f);
        (string text, float size, bool bold)[] samples = [("Bold 72", 72f, true), ("Bold 48", 48f, true), ("Regular 36", 36f, false), ("Regular 24", 24f, false)];
        foreach (var (text, size, bold) in samples)
        {
            var t = GalleryKit.Label(row.transform, text, size, GalleryKit.Ink, bold);
            // The font size doubles as the width weight, so larger samples get more room: of 72 +
            // 48 + 36 + 24 = 180 parts, the first takes 72, or 40 percent of the spare width.
            t.gameObject.AddComponent<LayoutElement>(e => e.flexibleWidth = size);
        }
    }
}
