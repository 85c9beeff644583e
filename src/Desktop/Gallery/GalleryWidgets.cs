/*
 * Builds the panel sections that need more than a label or a button: slider, name field, level bar
 * with countdown and switch, scrolling league list, and a picture rendered by a second camera.
 * GalleryUi calls Controls, Progress and ListAndView with its column as parent; each makes one row
 * and fills it from left to right through the private builders. Badge stands apart and decorates a
 * button that already exists. Handlers on the field and the switch only log, and the values on
 * show are fixed samples.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.Desktop.Gallery;

/// <summary>The gallery's working controls: a slider, a text field, a scrolling list and a live render texture.</summary>
internal static class GalleryWidgets
{
    public static void Controls(Transform parent)
    {
        var row = GalleryKit.Row("Controls", parent, 110f, 30f);
        Slider(row.transform);
        Field(row.transform);
    }

    /// <summary>
    /// Builds track, fill and handle as nested nodes, then hands the fill and handle rects to the
    /// Slider component on the cell, which moves them as the value changes.
    /// </summary>
    private static void Slider(Transform parent)
    {
        var rt = GalleryKit.Cell("Slider", parent);
        var track = UiKit.Node("Track", rt.transform);
        // The row is 110 high, so insets of 35 above and below leave a track of 40, and the corner
        // radius of 20 makes its ends half circles.
        track.Stretch(20f, 35f, 20f, 35f);
        UiKit.Panel(track.gameObject, SpriteFactory.RoundedRect(20f, Color.Hex("#DDE6F0"), Color.Hex("#C9D6E8"), 4f, GalleryKit.Ink));
        var fill = UiKit.Node("Fill", track.transform);
        // With no size of its own the fill has no extent beyond its anchors, so the slider alone
        // decides how long it is.
        fill.sizeDelta = Vector2.Zero;
        UiKit.Panel(fill.gameObject, SpriteFactory.RoundedRect(20f, Color.Hex("#FFD23F"), Color.Hex("#FF9F1C"), 4f, GalleryKit.Ink), raycast: false);
        var handleArea = UiKit.Node("Handle Area", track.transform);
        handleArea.Stretch();
        var handle = UiKit.Node("Handle", handleArea.transform);
        // The height is an extra on top of the 40 high handle area once the slider stretches the
        // handle across it: 40 + 36 = 76 equals the width, which keeps the circle round.
        handle.sizeDelta = new Vector2(76f, 36f);
        handle.gameObject.AddComponent<Image>(i => { i.sprite = SpriteFactory.Circle(Color.white, 8f, GalleryKit.Ink); i.raycastTarget = false; });
        var s = rt.gameObject.AddComponent<Slider>(x => { x.fillRect = fill; x.handleRect = handle; });
        // An invisible image over the whole cell gives the pointer something to hit in the margins
        // around the thin track.
        rt.gameObject.AddComponent<Image>(i => i.color = Color.clear);
        // Set after the fill and handle rects are connected, so both start at this value.
        s.value = 0.65f;
    }

    /// <summary>
    /// Text and hint have the same insets, size and alignment, so typed text starts exactly where
    /// the hint stood. Keep the two in step when changing either.
    /// </summary>
    private static void Field(Transform parent)
    {
        var rt = GalleryKit.Cell("Name Field", parent);
        UiKit.Panel(rt.gameObject, SpriteFactory.RoundedRect(28f, Color.Hex("#F4F7FB"), Color.white, 5f, GalleryKit.Ink));
        var text = GalleryKit.Label(rt.transform, "", 44f, GalleryKit.Ink, true, TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(30f, 0f, 30f, 0f);
        var hint = GalleryKit.Label(rt.transform, "Your name", 44f, new Color(0.17f, 0.18f, 0.26f, 0.4f), false, TextAnchor.MiddleLeft);
        hint.rectTransform.Stretch(30f, 0f, 30f, 0f);
        var field = rt.gameObject.AddComponent<InputField>(f => { f.textComponent = text; f.placeholder = hint; f.characterLimit = 12; });
        // The field starts filled, within the limit of 12 characters, so the hint appears only
        // when the text is cleared.
        field.text = "Player";
        field.onEndEdit.AddListener(name => Debug.Log($"gallery: name set to '{name}'"));
    }

    /// <summary>A level bar: a filled image over a dark track, with its label.</summary>
    public static void Progress(Transform parent)
    {
        var row = GalleryKit.Row("Progress", parent, 64f, 20f);
        var star = GalleryKit.Icon(row.transform, IconKind.Star, 64f);
        // Star, countdown and switch ask for fixed widths, 64 + 64 + 130 = 258, and three gaps
        // take 60 more; the track is a Cell and receives what is left of the row.
        star.gameObject.AddComponent<LayoutElement>(e => e.preferredWidth = 64f);
        var track = GalleryKit.Cell("Track", row.transform);
        UiKit.Panel(track.gameObject, SpriteFactory.RoundedRect(26f, Color.Hex("#3A3F5C"), Color.Hex("#2B2D42")));
        var fill = UiKit.Node("Fill", track.transform);
        fill.Stretch(6f, 6f, 6f, 6f);
        // The amount of 0.7 and the "70%" in the label below are separate literals, so change them
        // together.
        fill.gameObject.AddComponent<Image>(i => { i.sprite = SpriteFactory.Gradient(Color.Hex("#9BF26B"), Color.Hex("#3DBE4A")); i.type = ImageType.Filled; i.fillAmount = 0.7f; });
        var label = GalleryKit.Label(track.transform, "LEVEL 7  -  70%", 36f, Color.white);
        label.rectTransform.Stretch();
        Countdown(row.transform);
        Switch(row.transform);
    }

    /// <summary>A ring that empties clockwise from the top, like a turn timer.</summary>
    private static void Countdown(Transform parent)
    {
        var rt = UiKit.Node("Countdown", parent);
        rt.gameObject.AddComponent<LayoutElement>(e => e.preferredWidth = 64f);
        // The dark disc lies under the ring and shows through where the ring has been emptied.
        rt.gameObject.AddComponent<Image>(i => { i.sprite = SpriteFactory.Circle(Color.Hex("#3A3F5C")); i.raycastTarget = false; });
        var ring = UiKit.Node("Ring", rt.transform);
        ring.Stretch();
        ring.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.Hex("#FFD23F"), 6f, GalleryKit.Ink);
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Radial360;
            i.fillOrigin = 2;
            i.fillAmount = 0.65f;
            i.raycastTarget = false;
        });
        var label = GalleryKit.Label(rt.transform, "7", 34f, Color.white);
        label.rectTransform.Stretch();
    }

    private static void Switch(Transform parent)
    {
        var slot = UiKit.Node("Music", parent);
        slot.gameObject.AddComponent<LayoutElement>(e => e.preferredWidth = 130f);
        // The slot reserves the switch's width of 130 in the row, while the switch keeps its own
        // size inside it. It is created already on, before the listener is attached, so the
        // starting state is not logged.
        var toggle = Toggle.CreateSwitch(slot.transform, isOn: true, size: new Vector2(130f, 64f));
        toggle.onValueChanged.AddListener(on => Debug.Log($"gallery: music {(on ? "on" : "off")}"));
    }

    /// <summary>A pulsing "new" badge in the corner of a button (a canvas group fades and takes no touches).</summary>
    public static void Badge(Transform button, string text)
    {
        var badge = UiKit.Node("Badge", button);
        badge.anchorMin = badge.anchorMax = Vector2.One;
        badge.anchoredPosition = new Vector2(-20f, -6f);
        badge.sizeDelta = new Vector2(120f, 56f);
        badge.transform.localRotation = Quat.AngleZ(-12f);
        // Touches on the badge pass through to the button beneath. GalleryPulse also looks up this
        // group to fade the badge; without it only the scale would pulse.
        badge.gameObject.AddComponent<CanvasGroup>(g => g.blocksRaycasts = false);
        UiKit.Panel(badge.gameObject, SpriteFactory.RoundedRect(26f, Color.Hex("#FF6B8B"), Color.Hex("#E63960"), 5f, GalleryKit.Ink));
        var label = GalleryKit.Label(badge.transform, text, 32f, Color.white);
        label.rectTransform.Stretch();
        badge.gameObject.AddComponent<GalleryPulse>();
    }

    public static void ListAndView(Transform parent)
    {
        var row = GalleryKit.Row("List And View", parent, 250f, 30f);
        List(row.transform);
        View(row.transform);
    }

    /// <summary>
    /// The cell is the window and clips through its mask; the content node inside it is as tall as
    /// its items need. Six items of 66, five gaps of 12 and 32 of padding make 488, against a row
    /// height of 250, so there are 238 units to scroll.
    /// </summary>
    private static void List(Transform parent)
    {
        var rt = GalleryKit.Cell("Scroll", parent);
        UiKit.Panel(rt.gameObject, SpriteFactory.RoundedRect(28f, Color.Hex("#E8EEF7"), Color.Hex("#DDE6F0"), 4f, Color.Hex("#C9D6E8")));
        rt.gameObject.AddComponent<Mask>();
        var content = UiKit.Node("Content", rt.transform);
        // Anchors and pivot on the top edge keep the first item in place, so the content grows
        // downwards as items are added.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent<VerticalLayoutGroup>(v => { v.padding = new RectOffset(16f, 16f, 16f, 16f); v.spacing = 12f; v.childForceExpandWidth = true; });
        content.gameObject.AddComponent<ContentSizeFitter>();
        string[] names = ["Bronze League", "Silver League", "Gold League", "Crystal League", "Master League", "Legend League"];
        // Paired with the names by index, so it needs at least as many entries; a missing colour
        // would throw in the loop below.
        Color[] colours = [Color.Hex("#E0A26B"), Color.Hex("#C0CCDA"), Color.Hex("#FFD23F"), Color.Hex("#8ED8FF"), Color.Hex("#C38BFF"), Color.Hex("#FF7A7A")];
        for (var i = 0; i < names.Length; i++)
        {
            var item = UiKit.Node(names[i], content.transform);
            item.gameObject.AddComponent<LayoutElement>(e => e.preferredHeight = 66f);
            var c = colours[i];
            UiKit.Panel(item.gameObject, SpriteFactory.RoundedRect(22f, c, Color.Lerp(c, Color.black, 0.15f), 4f, GalleryKit.Ink));
            var label = GalleryKit.Label(item.transform, names[i], 34f, Color.white);
            label.rectTransform.Stretch();
        }
        rt.gameObject.AddComponent<ScrollRect>(s => { s.content = content; s.movementType = MovementType.Elastic; });
    }

    /// <summary>
    /// The render texture links two halves: a camera on a separate stage draws a spinning torus
    /// into it, and a RawImage in the row shows it. Both must refer to the same texture.
    /// </summary>
    private static void View(Transform parent)
    {
        var texture = new RenderTexture(256, 256) { name = "Preview" };
        var stage = new GameObject("Preview Stage");
        // Far to the side of the island, whose radius is 7.5, so the main camera does not see the
        // preview model and the preview camera does not see the island.
        stage.transform.position = new Vector3(100f, 0f, 0f);
        var model = new GameObject("Preview Model", stage.transform);
        model.transform.localPosition = Vector3.Zero;
        model.AddComponent<MeshRenderer>(r => { r.mesh = Primitives.Torus(0.7f, 0.3f, 32, 16); r.sharedMaterial = new Material(Color.Hex("#FF5DA2")); r.castShadows = false; });
        model.AddComponent<GallerySpinner>(s => s.degreesPerSecond = 90f);
        var cam = new GameObject("Preview Camera", stage.transform);
        // At a distance of 3.2, a 45 degree view reaches about 1.33 above and below the centre, so
        // the torus, 0.7 + 0.3 = 1 in radius, fits with a margin.
        cam.transform.localPosition = new Vector3(0f, 0f, -3.2f);
        cam.AddComponent<Camera>(c => { c.targetTexture = texture; c.fieldOfView = 45f; });
        var frame = UiKit.Node("Preview", parent);
        // A fixed width with no flexible share, so the list beside it takes the rest of the row.
        frame.gameObject.AddComponent<LayoutElement>(e => { e.preferredWidth = 270f; e.flexibleWidth = 0f; });
        UiKit.Panel(frame.gameObject, SpriteFactory.RoundedRect(28f, GalleryKit.Ink));
        var view = UiKit.Node("Picture", frame.transform);
        view.Stretch(12f, 12f, 12f, 12f);
        view.gameObject.AddComponent<RawImage>(r => { r.texture = texture; r.raycastTarget = false; });
    }
}
