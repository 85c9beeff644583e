/*
 * Builds the ink bar's object tree under a canvas and hands its pieces to an `InkSlider`. The
 * children and the plain components are made first, because the `InkSlider` added at the end takes
 * references to them. The level travels one way: a change of the `Slider` value raises its event,
 * and the listener sets how much of the fill image is uncovered. `MoreInkButton` makes the button
 * and its badge, both hidden at first, and `Rect` places every piece.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The ink bar at the left of the drawing area: a rounded tube filling from the bottom, its label and the more-ink button.</summary>
public static class InkSliderView
{
    public static readonly Color InkBlue = Color.Hex("#3C8CE0");

    public static InkSlider Build(Transform canvas)
    {
        // Anchored to the canvas's top left corner, so x counts to the right from it and the
        // negative y counts down.
        var root = Rect("InkSlider", canvas, new Vector2(0f, 1f), new Vector2(80f, -560f), new Vector2(64f, 420f));
        var back = Rect("Back", root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 420f));
        UiKit.Panel(back, SpriteFactory.RoundedRect(28f, Color.Hex("#FFFFFF"), Color.Hex("#DDE6F0"), 6f, SpriteFactory.Ink));
        // Shares the back's centre and is 20 smaller both ways, which leaves a rim of 10 all
        // round.
        var fillObject = Rect("Fill", root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 400f));
        var fill = fillObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.RoundedRect(20f, Color.Hex("#6CC8F0"), InkBlue);
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Vertical;
            // Keeps the fill from catching touches; it is only a picture.
            i.raycastTarget = false;
        });
        var label = Rect("Label", root.transform, new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(240f, 60f));
        var text = Caption.Add(label, "INK", 40f, 4f);
        var (button, ads) = MoreInkButton(root.transform);
        var slider = root.AddComponent<Slider>(s =>
        {
            // The bar only shows a level: the player can't drag it, and code sets the value.
            s.interactable = false;
            // Uses `normalizedValue` and not the event's argument, because `fillAmount` needs 0..1
            // whatever range the slider has. The picture follows only through this event.
            s.onValueChanged.AddListener(_ => fill.fillAmount = s.normalizedValue);
        });
        var rt = RectTransform.Of(root);
        var shake = root.AddComponent<TweenShake>(t =>
        {
            t.duration = 0.35f;
            t.strength = new Vector3(12f);
            t.vibrato = 10;
            t.randomness = 90f;
        });
        var drops = Rect("InkDrops", root.transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(10f, 10f))
            .AddComponent<UIParticleEmitter>(e =>
            {
                e.sprite = SpriteFactory.Circle(Color.Hex("#6CC8F0"), 5f, SpriteFactory.Ink, 48);
                e.count = 5;
                e.size = 20f;
                e.spread = 60f;
                e.duration = 0.5f;
                e.evenSpread = true;
            });
        // Comes last, as it needs the shake, drops, slider, caption and button made above.
        return root.AddComponent<InkSlider>(i =>
        {
            i.rt = rt;
            i.tweenShake = shake;
            i.effect = drops;
            i.slider = slider;
            i.moreInkButton = button;
            i.inkText = text;
            i.adsMoreInk = ads;
        });
    }

    private static (Button Button, GameObject Ads) MoreInkButton(Transform parent)
    {
        var go = Rect("MoreInk", parent, new Vector2(0.5f, 0f), new Vector2(40f, -70f), new Vector2(200f, 90f));
        var image = UiKit.Panel(go, SpriteFactory.RoundedRect(30f, Color.Hex("#7EE05A"), Color.Hex("#3CB45A"), 6f, SpriteFactory.Ink));
        var label = Rect("Label", go.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 80f));
        Caption.Add(label, "+ INK", 38f, 3f);
        var ads = Rect("Ads", go.transform, new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(44f, 44f));
        ads.AddComponent<Image>(i => i.sprite = SpriteFactory.Icon(IconKind.Star));
        // The badge is hidden separately from the button. As the button's child it is seen only
        // when both are active, so showing the button alone leaves it plain.
        ads.SetActive(false);
        var button = go.AddComponent<Button>(b => b.targetGraphic = image);
        go.SetActive(false);
        return (button, ads);
    }

    private static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = RectTransform.Of(go);
        // Putting both anchors on one point makes `sizeDelta` the actual size; with anchors apart
        // the size would also depend on the parent.
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}
