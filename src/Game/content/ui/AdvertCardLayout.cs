/*
 * Builds the advert layer under a given parent and hands its pieces to an AdsManager. Build makes
 * one canvas, then each helper creates a visual node under it, hides that node and puts the
 * controlling component on the layer itself. The controllers therefore sit on an object that stays
 * active here while their visuals start hidden. Callers receive nothing back: the result is the
 * set of fields filled on the manager, which must not be used for adverts before Build has run.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>
/// The local advert network's top layer: the banner and medium-rectangle stand-ins, the app-open loading overlay,
/// the full-screen "Advertisement" card and the notice line, in that order from the bottom.
/// </summary>
public static class AdvertCardLayout
{
    /// <summary>
    /// Higher than the transition screen's 1000, so an advert also covers a reload in progress.
    /// </summary>
    public const int SortingOrder = 2000;
    /// <summary>
    /// Size of the banner in canvas units; the rectangle below uses the same anchor with its own
    /// size.
    /// </summary>
    public static readonly Vector2 BannerSize = new(1080f, 160f);
    public static readonly Vector2 MrecSize = new(900f, 750f);

    /// <summary>
    /// Replaces the manager's banner, mrec, _loadingAOA, card and notice. The order of the calls
    /// sets the order of the children, and so which piece covers which; moving one changes the
    /// layering.
    /// </summary>
    public static void Build(AdsManager ads, Transform parent)
    {
        var layer = UiKit.Node("AdvertLayer", parent);
        UiKit.CanvasRoot(layer.gameObject, SortingOrder);
        ads.banner = StandIn(layer, "Banner", "Banner advert", BannerSize);
        // The button goes on the banner's own box, not on the layer, so only touches on the banner
        // count. It relies on StandIn having set rect. The rectangle advert gets no click handler.
        ads.banner.rect.gameObject.AddComponent<Button>().onClick.AddListener(ads.OnBannerClicked);
        ads.mrec = StandIn(layer, "Mrec", "MREC advert", MrecSize);
        ads._loadingAOA = Loading(layer);
        ads.card = Card(layer);
        ads.notice = Notice(layer);
    }

    private static AdStandIn StandIn(RectTransform layer, string name, string label, Vector2 size)
    {
        // Anchored to the bottom centre with no offset, so the banner and the rectangle share the
        // same spot if both are shown.
        var box = UiKit.Node(name, layer.transform).Place(new Vector2(0.5f, 0f), Vector2.Zero, size);
        UiKit.Panel(box.gameObject, SpriteFactory.RoundedRect(12f, Color.Hex("#F2F4F8"), Color.Hex("#DDE2EA"), 4f, Color.Hex("#9AA3B2")));
        UiKit.Label(box.transform, label, 44f, Color.Hex("#6B7385")).rectTransform.Stretch();
        box.gameObject.SetActive(false);
        // The component lives on the layer and only points at the box. The layer thus carries two
        // AdStandIn components, so keep the returned reference: a lookup by type could not tell
        // them apart.
        return layer.gameObject.AddComponent<AdStandIn>(s => s.rect = box);
    }

    /// <summary>
    /// Builds the app-open overlay: a full-screen backdrop, a greeting and a progress track whose
    /// fill image is handed to LoadingAOA.
    /// </summary>
    private static LoadingAOA Loading(RectTransform layer)
    {
        var content = Backdrop(layer, "LoadingAOA", Color.Hex("#4FB3FF"), Color.Hex("#1F6FD1"));
        UiKit.Label(content.transform, "WELCOME BACK!", 84f, Color.white).rectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(960f, 140f));
        var track = UiKit.Node("Track", content.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(760f, 70f));
        UiKit.Panel(track.gameObject, SpriteFactory.RoundedRect(35f, ScreenPalette.Bar));
        var fillNode = UiKit.Node("Fill", track.transform);
        // An inset of 8 on each side leaves a fill area of 744 by 54 inside the 760 by 70 track,
        // so the track shows as a border.
        fillNode.Stretch(8f, 8f, 8f, 8f);
        var fill = fillNode.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Gradient(ScreenPalette.Yellow, ScreenPalette.Orange);
            // A Filled image reveals part of itself by its fill amount, so progress can be shown
            // without resizing the node. No amount is set here.
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            i.raycastTarget = false;
        });
        // Hides the visuals only; the LoadingAOA added next is on the layer and can switch content
        // on later.
        content.gameObject.SetActive(false);
        return layer.gameObject.AddComponent<LoadingAOA>(l =>
        {
            l.content = content.gameObject;
            l.fill = fill;
        });
    }

    /// <summary>
    /// Builds the full-screen card, whose AdvertCard component receives the texts and ring that
    /// change while it is shown. The heading, poster and small print are fixed and no reference to
    /// them is kept.
    /// </summary>
    private static AdvertCard Card(RectTransform layer)
    {
        var content = Backdrop(layer, "AdvertCard", Color.Hex("#1B2A4A"), Color.Hex("#0B1226"));
        var top = UiKit.Label(content.transform, "Advertisement", 64f, Color.white);
        top.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(900f, 100f));
        var kind = UiKit.Label(content.transform, "ADVERT", 40f, ScreenPalette.Yellow);
        kind.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(900f, 60f));
        Poster(content.transform);
        // Countdown returns the ring and gives its number through the out parameter, since the
        // card needs both.
        var ring = Countdown(content.transform, out var count);
        // The hint and the countdown number start empty; they get their words through the
        // references stored on the card.
        var hint = UiKit.Label(content.transform, "", 46f, Color.white);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(960f, 90f));
        var small = UiKit.Label(content.transform, "Local advert network", 30f, Color.Hex("#9FB3D9"));
        small.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(900f, 50f));
        // The card component must exist before the close button, because the button's handler is a
        // method of this instance. That is why closeButton is assigned afterwards and not in the
        // initialiser.
        var card = layer.gameObject.AddComponent<AdvertCard>(c =>
        {
            c.content = content.gameObject;
            c.kindText = kind;
            c.countdownText = count;
            c.hintText = hint;
            c.countdownRing = ring;
        });
        // Added after the poster and texts, so it is in front of them and of the backdrop that
        // takes the other touches.
        var close = UiKit.IconButton("CloseButton", content.transform, SpriteFactory.Icon(IconKind.Cross), ScreenPalette.Red, card.OnClick_CloseButton);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-50f, -60f), new Vector2(130f, 130f));
        card.closeButton = close.gameObject;
        // Deactivating the content also hides the close button under it, whatever the button's own
        // active state.
        content.gameObject.SetActive(false);
        return card;
    }

    /// <summary>The advert itself: a bright poster for a made-up toy shop.</summary>
    private static void Poster(Transform parent)
    {
        var poster = UiKit.Card("Poster", parent, ScreenPalette.Yellow, ScreenPalette.Orange, 60f)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(860f, 980f));
        var star = UiKit.Icon(poster.transform, SpriteFactory.Icon(IconKind.Star), 360f);
        star.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(360f, 360f));
        var headline = UiKit.Label(poster.transform, "SUPER TOY BOX", 84f, Color.white);
        headline.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(800f, 110f));
        var line = UiKit.Label(poster.transform, "Blocks, balls and wheels for every builder", 40f, ScreenPalette.Ink);
        line.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -170f), new Vector2(760f, 110f));
        // A painted card and not a button: it has no handler, so pressing it does nothing by
        // itself.
        var cta = UiKit.Card("Cta", poster.transform, ScreenPalette.Green, ScreenPalette.GreenDark, 36f)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(520f, 130f));
        UiKit.Label(cta.transform, "SHOP NOW", 56f, Color.white).rectTransform.Stretch();
    }

    /// <summary>
    /// Stacks three circles and a number to make a countdown ring, and returns the middle circle,
    /// the only one whose fill is meant to change.
    /// </summary>
    private static Image Countdown(Transform parent, out Text count)
    {
        var holder = UiKit.Node("Countdown", parent).Place(new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(150f, 150f));
        holder.gameObject.AddComponent<Image>(i =>
        {
            // The base disc is 150 across. None of the three circles takes touches, so they do not
            // get in the way of what lies behind.
            i.sprite = SpriteFactory.Circle(Color.Hex("#0B1226"), 6f, Color.Hex("#3A5A9A"));
            i.raycastTarget = false;
        });
        var ringNode = UiKit.Node("Ring", holder.transform);
        // Inset by 8, the coloured disc is 134 across.
        ringNode.Stretch(8f, 8f, 8f, 8f);
        var ring = ringNode.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(ScreenPalette.Blue);
            i.type = ImageType.Filled;
            // Radial fill uncovers the disc as a sweep round its centre, so a fill amount of 0.5
            // shows half of the ring.
            i.fillMethod = FillMethod.Radial360;
            i.fillOrigin = 2;
            i.raycastTarget = false;
        });
        // Inset by 26, this disc is 98 across and covers the middle of the coloured one, leaving a
        // visible band (134 - 98) / 2 = 18 wide. It must come after the ring and before the
        // number.
        var inner = UiKit.Node("Inner", holder.transform);
        inner.Stretch(26f, 26f, 26f, 26f);
        inner.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.Hex("#0B1226"));
            i.raycastTarget = false;
        });
        count = UiKit.Label(holder.transform, "", 56f, Color.white);
        count.rectTransform.Stretch();
        return ring;
    }

    /// <summary>A full-screen page of the advert layer on a gradient that takes every touch.</summary>
    private static RectTransform Backdrop(RectTransform layer, string name, Color top, Color bottom)
    {
        var content = UiKit.Node(name, layer.transform);
        content.Stretch();
        // The image keeps its default touch handling, unlike the decorative images above;
        // switching that off would let touches reach the screens below.
        content.gameObject.AddComponent<Image>(i => i.sprite = SpriteFactory.Gradient(top, bottom));
        return content;
    }

    /// <summary>
    /// Builds the message strip near the top edge. It is the last child of the layer, so it can
    /// appear over an open advert card.
    /// </summary>
    private static AdvertNotice Notice(RectTransform layer)
    {
        var content = UiKit.Card("AdvertNotice", layer.transform, ScreenPalette.Ink, Color.Hex("#1B1D30"), 40f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(900f, 130f));
        var message = UiKit.Label(content.transform, "", 44f, Color.white);
        message.rectTransform.Stretch(30f, 0f, 30f, 0f);
        content.gameObject.SetActive(false);
        return layer.gameObject.AddComponent<AdvertNotice>(n =>
        {
            n.content = content.gameObject;
            n.messageText = message;
        });
    }
}
