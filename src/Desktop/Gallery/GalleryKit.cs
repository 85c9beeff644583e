/*
 * Builds the small UI pieces that the gallery's screens are assembled from; each call creates new
 * nodes under the given parent and returns the node or component the caller goes on to place.
 * Panel and Button hang the shadow on an outer node and the visible fill on a stretched child
 * called Face, so moving or sizing the outer node carries both. Row and Cell work as a pair: Row
 * lays its children out sideways at a set height, and Cell gives a child a claim on the width that
 * is left over.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.Desktop.Gallery;

/// <summary>Builders for the kit's chunky widgets: shadowed panels, buttons, labels and icons.</summary>
internal static class GalleryKit
{
    public static readonly Color Ink = SpriteFactory.Ink;

    /// <summary>A node that shares the width of its row with its flexible siblings.</summary>
    public static RectTransform Cell(string name, Transform parent)
    {
        var rt = UiKit.Node(name, parent);
        // Each cell has the same weight, so two cells in a row split the spare width evenly.
        rt.gameObject.AddComponent<LayoutElement>(e => e.flexibleWidth = 1f);
        return rt;
    }

    /// <summary>
    /// The face shades from the fill colour to halfway between it and a pale blue-grey. The outer
    /// node is returned, so anchors set by the caller apply to shadow and face alike.
    /// </summary>
    public static RectTransform Panel(string name, Transform parent, Color fill, float radius = 40f)
    {
        var rt = UiKit.Node(name, parent);
        UiKit.Shadow(rt, radius, 12f);
        var face = UiKit.Node("Face", rt.transform);
        face.Stretch();
        UiKit.Panel(face.gameObject, SpriteFactory.RoundedRect(radius, fill, Color.Lerp(fill, Color.Hex("#DDE6F0"), 0.5f), 5f, Color.Hex("#C9D6E8")));
        return rt;
    }

    public static Button Button(Transform parent, string label, Color top, Color bottom, IconKind? icon = null, bool interactable = true)
    {
        var rt = Cell($"Button {label}", parent);
        UiKit.Shadow(rt, 36f, 10f);
        var face = UiKit.Node("Face", rt.transform);
        face.Stretch();
        var image = UiKit.Panel(face.gameObject, SpriteFactory.RoundedRect(36f, top, bottom, 6f, Ink));
        var gloss = UiKit.Node("Gloss", face.transform);
        gloss.Stretch(14f, 70f, 14f, 12f);
        // The gloss covers part of the face, so it must not catch the pointer in place of the
        // button's target graphic.
        UiKit.Panel(gloss.gameObject, SpriteFactory.RoundedRect(24f, new Color(1f, 1f, 1f, 0.35f)), raycast: false);
        var text = Label(face.transform, label, 52f, Color.white);
        // An icon raises the left inset from 10 to 90, which moves the middle of the text 40 units
        // right, away from the icon on the left edge.
        text.rectTransform.Stretch(icon is null ? 10f : 90f, 8f, 10f, 8f);
        if (icon is { } kind)
        {
            var ic = Icon(face.transform, kind, 76f);
            ic.rectTransform.anchorMin = ic.rectTransform.anchorMax = new Vector2(0f, 0.5f);
            ic.rectTransform.anchoredPosition = new Vector2(66f, 4f);
        }
        var button = rt.gameObject.AddComponent<Button>(b => { b.targetGraphic = image; b.interactable = interactable; });
        return button;
    }

    public static Text Label(Transform parent, string value, float size, Color color, bool bold = true, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = UiKit.Node($"Text {value}", parent);
        return rt.gameObject.AddComponent<Text>(t =>
        {
            t.text = value;
            t.fontSize = size;
            t.color = color;
            t.bold = bold;
            t.alignment = align;
            // White text gets an ink outline and a soft shadow to stand out on coloured faces; any
            // other colour, translucent white included, is drawn plain.
            t.outlineColor = color == Color.white ? Ink : Color.clear;
            t.outlineWidth = color == Color.white ? 3.5f : 0f;
            t.shadowColor = color == Color.white ? new Color(0f, 0f, 0f, 0.3f) : Color.clear;
            t.shadowOffset = new Vector2(0f, -5f);
        });
    }

    public static Image Icon(Transform parent, IconKind kind, float size) => UiKit.Icon(parent, SpriteFactory.Icon(kind), size);

    /// <summary>
    /// Only the height is set here; children claim width through Cell or a LayoutElement of their
    /// own.
    /// </summary>
    public static RectTransform Row(string name, Transform parent, float height, float spacing = 20f)
    {
        var rt = UiKit.Node(name, parent);
        rt.gameObject.AddComponent<LayoutElement>(e => e.preferredHeight = height);
        rt.gameObject.AddComponent<HorizontalLayoutGroup>(h => { h.spacing = spacing; h.childForceExpandHeight = true; h.childAlignment = TextAnchor.MiddleCenter; });
        return rt;
    }
}
