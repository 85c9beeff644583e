/*
 * Provides the building blocks that the screen layouts put together: bare nodes, panels, cards,
 * buttons, labels, icons and pills. Larger widgets are made from smaller ones, so Card and Button
 * both use Node, Shadow and Panel, and IconButton and CloseButton build on Button. Children are
 * added from back to front, the shadow first and the face after it. Most builders leave position
 * and size to the caller, who sets them with Place or Stretch on the returned widget. The class
 * holds no state.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Builders for the screens' chunky widgets: shadowed panels, outlined buttons, labels, icons and counters.</summary>
public static class UiKit
{
    public static RectTransform Node(string name, Transform parent) => RectTransform.Of(new GameObject(name, parent));

    /// <summary>A screen root: its own canvas drawn at the given order, scaled from the portrait reference size.</summary>
    public static RectTransform CanvasRoot(GameObject go, int sortingOrder)
    {
        go.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        go.AddComponent<CanvasScaler>();
        return RectTransform.Of(go);
    }

    /// <summary>
    /// Uses one point as anchor and pivot, so the position is the distance from that point of the
    /// parent to the same point of the widget. With anchor (1, 1) and position (30, 30), the top
    /// right corner sticks out 30 both ways. Any other pivot has to be set after this call. Returns
    /// the same transform for chaining.
    /// </summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Pops the widget in from a little smaller each time its screen shows, on real time.</summary>
    public static void PopIn(GameObject widget) => widget.AddComponent<TweenScale>(t =>
    {
        t.startScale = new Vector3(0.6f);
        t.targetScale = Vector3.One;
        t.duration = 0.3f;
        t.ease = Ease.OutBack;
        t.ignoreTimeScale = true;
        t.playOnShow = true;
    });

    /// <summary>A panel that stretches without blurring its rounded corners (a nine-sliced sprite).</summary>
    public static Image Panel(GameObject go, Sprite sprite, bool raycast = true) => go.AddComponent<Image>(i =>
    {
        i.sprite = sprite;
        i.type = ImageType.Sliced;
        i.raycastTarget = raycast;
    });

    /// <summary>Makes <paramref name="view"/> the window of a scroll list: it takes the drags and shows only what lies inside it.</summary>
    public static void Viewport(RectTransform view)
    {
        // Fully transparent yet open to raycasts, so a drag that starts between two items still
        // lands on the view.
        Fill(view, new Color(1f, 1f, 1f, 0f), raycast: true);
        view.gameObject.AddComponent<Mask>(m => m.showMaskGraphic = false);
    }

    public static Image Fill(RectTransform rt, Color color, bool raycast = false) =>
        rt.gameObject.AddComponent<Image>(i =>
        {
            i.color = color;
            i.raycastTarget = raycast;
        });

    /// <summary>
    /// The returned root has no image and no size of its own; the caller must place it. Content
    /// belongs on this root, where it follows the face and so lies over it.
    /// </summary>
    public static RectTransform Card(string name, Transform parent, Color top, Color bottom, float radius = 40f)
    {
        var rt = Node(name, parent);
        Shadow(rt, radius, 12f);
        var face = Node("Face", rt.transform);
        face.Stretch();
        Panel(face.gameObject, SpriteFactory.RoundedRect(radius, top, bottom, 5f, ScreenPalette.Ink));
        return rt;
    }

    public static void Shadow(RectTransform owner, float radius, float drop)
    {
        var s = Node("Shadow", owner.transform);
        // Grows the rectangle by 6 on every side and moves it down by the drop. With a drop of 12
        // the shadow starts 6 below the owner's top and ends 18 below its bottom.
        s.Stretch(-6f, -drop - 6f, -6f, drop - 6f);
        Panel(s.gameObject, SpriteFactory.Shadow(radius, 8f), raycast: false);
    }

    /// <summary>
    /// The root carries the Button and its effect, while the visible image sits on the Face child
    /// and is the target graphic. Callers that decorate a button use that graphic to reach the
    /// face.
    /// </summary>
    public static Button Button(string name, Transform parent, string label, Color top, Color bottom, Action onClick, float fontSize = 60f)
    {
        var rt = Node(name, parent);
        Shadow(rt, 36f, 10f);
        var face = Node("Face", rt.transform);
        face.Stretch();
        var image = Panel(face.gameObject, SpriteFactory.RoundedRect(36f, top, bottom, 6f, ScreenPalette.Ink));
        var gloss = Node("Gloss", face.transform);
        gloss.Stretch(14f, 0f, 14f, 10f);
        // Raises the lower edge to 55% of the face's height while keeping the insets from Stretch,
        // so it must come after that call. On a face 130 high the gloss runs from 71.5 to 120.
        gloss.anchorMin = new Vector2(0f, 0.55f);
        Panel(gloss.gameObject, SpriteFactory.RoundedRect(24f, new Color(1f, 1f, 1f, 0.3f)), raycast: false);
        // An empty label makes no text at all, so a search for a Text in such a button finds
        // nothing.
        if (label.Length > 0) Label(face.transform, label, fontSize, Color.white).rectTransform.Stretch(10f, 6f, 10f, 6f);
        var button = rt.gameObject.AddComponent<Button>(b => b.targetGraphic = image);
        button.onClick.AddListener(onClick);
        rt.gameObject.AddComponent<ButtonEffect>();
        return button;
    }

    /// <summary>A title ribbon on the top edge of <paramref name="parent"/>, its top <paramref name="y"/> above that edge.</summary>
    public static RectTransform Ribbon(Transform parent, string title, Color top, Color bottom, Vector2 size, float fontSize, float y = 60f)
    {
        var ribbon = Card("Title", parent, top, bottom, 40f).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), size);
        Label(ribbon.transform, title, fontSize, Color.white).rectTransform.Stretch();
        return ribbon;
    }

    /// <summary>The red cross that closes a card, on its top right corner.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        var close = IconButton("CloseButton", card, SpriteFactory.Icon(IconKind.Cross), ScreenPalette.Red, onClick);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(30f, 30f), new Vector2(120f, 120f));
        return close;
    }

    public static Button IconButton(string name, Transform parent, Sprite icon, Color fill, Action onClick)
    {
        // The lower colour is derived from the fill, a quarter of the way to ink, so callers give
        // only one colour.
        var button = Button(name, parent, "", fill, Color.Lerp(fill, ScreenPalette.Ink, 0.25f), onClick);
        // The zero size does not matter, as Stretch then fits the icon to the face with an inset
        // of 14.
        var picture = Icon(button.targetGraphic!.transform, icon, 0f);
        picture.rectTransform.Stretch(14f, 14f, 14f, 14f);
        return button;
    }

    public static Text Label(Transform parent, string value, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        // Decides on an outline and shadow by brightness, ignoring alpha. White sums to 3 and gets
        // both; a grey of 0.7 sums to 2.1 and gets neither. At size 60 the outline is 4.2 wide and
        // the shadow falls 4.8 below.
        var light = color.r + color.g + color.b > 2.2f;
        return Node("Text", parent).gameObject.AddComponent<Text>(t =>
        {
            t.text = value;
            t.fontSize = size;
            t.color = color;
            t.alignment = align;
            // Keeps the text from catching clicks meant for the button behind it.
            t.raycastTarget = false;
            t.outlineColor = light ? ScreenPalette.Ink : Color.clear;
            t.outlineWidth = light ? size * 0.07f : 0f;
            t.shadowColor = light ? new Color(0f, 0f, 0f, 0.3f) : Color.clear;
            t.shadowOffset = new Vector2(0f, -size * 0.08f);
        });
    }

    public static Image Icon(Transform parent, Sprite sprite, float size)
    {
        var rt = Node("Icon", parent);
        rt.sizeDelta = new Vector2(size, size);
        return rt.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.raycastTarget = false;
            // Keeps the sprite's proportions when a caller stretches the icon into a rectangle of
            // another shape.
            i.preserveAspect = true;
        });
    }

    /// <summary>A dark rounded pill with an icon on its left and a value label.</summary>
    public static (RectTransform pill, Text value) Pill(string name, Transform parent, Sprite icon)
    {
        var pill = Node(name, parent);
        var face = Node("Face", pill.transform);
        face.Stretch(30f, 0f, 0f, 0f);
        Panel(face.gameObject, SpriteFactory.RoundedRect(40f, ScreenPalette.Pill), raycast: false);
        var picture = Icon(pill.transform, icon, 100f);
        picture.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var value = Label(face.transform, "0", 50f, Color.white);
        // The face starts 30 in from the pill, so this inset puts the value at 30 + 70 = 100,
        // right where the 100 wide icon ends.
        value.rectTransform.Stretch(70f, 0f, 20f, 0f);
        return (pill, value);
    }
}
