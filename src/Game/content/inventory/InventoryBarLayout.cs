/*
 * Builds the inventory bar's UI tree and the templates its slots are made from. Build nests the
 * slot row in a masked viewport inside the card, lets the row's width follow its children, makes
 * it scroll sideways and hands the row and the three templates to an InventoryView. The constants
 * tie bar, fight button and boost button together, so a change to the bar's width, centre or
 * height moves the buttons as well.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The inventory bar over the navigation bar: a row of slots to scroll, an empty-slot look and the drag hint. The
/// fight button stands at its right end and the boost button above that, so both stay clear of the drawn cart.
/// </summary>
public static class InventoryBarLayout
{
    public const float SlotSize = 150f;
    public const float BarHeight = 190f;
    public const float BarWidth = 710f;
    public const float BarCentreX = -165f;
    /// <summary>
    /// Static fields are initialised in the order they are written, so PlaySize must stay above
    /// PlayPosition, and PlayPosition above BoostPosition.
    /// </summary>
    public static readonly Vector2 PlaySize = new(320f, BarHeight);
    /// <summary>
    /// The bar spans x from -520 to 190, so with a gap of 20 and half the button's width the centre
    /// lands at 370.
    /// </summary>
    public static readonly Vector2 PlayPosition = new(BarCentreX + BarWidth / 2f + 20f + PlaySize.X / 2f, BaseFrameLayout.NavBarHeight + 20f);
    public static readonly Vector2 BoostSize = new(320f, 120f);
    public static readonly Vector2 BoostPosition = PlayPosition + new Vector2(0f, BarHeight + 16f);

    public static InventoryView Build(Transform parent, float bottom)
    {
        var bar = UiKit.Card("InventoryBar", parent, ScreenPalette.BarLight, ScreenPalette.Bar, 40f)
            .Place(new Vector2(0.5f, 0f), new Vector2(BarCentreX, bottom + BarHeight), new Vector2(BarWidth, BarHeight));
        // With the pivot on the top edge, the height bottom + BarHeight names the bar's top, and
        // its lower edge lies at bottom.
        bar.pivot = new Vector2(0.5f, 1f);
        var viewport = UiKit.Node("Viewport", bar.transform);
        // The insets leave 190 - 40 = 150 units of height, exactly SlotSize, and 670 of width,
        // room for four whole slots with their spacing (642).
        viewport.Stretch(20f, 20f, 20f, 20f);
        viewport.gameObject.AddComponent<Image>(i => i.color = new Color(1f, 1f, 1f, 0.01f));
        viewport.gameObject.AddComponent<Mask>(m => m.showMaskGraphic = false);
        var content = UiKit.Node("Slots", viewport.transform);
        content.anchorMin = new Vector2(0f, 0f);
        content.anchorMax = new Vector2(0f, 1f);
        // Anchored and pivoted at the left, the row grows to the right as slots are added.
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 14f;
            h.childAlignment = TextAnchor.MiddleLeft;
            h.childControlHeight = false;
        });
        content.gameObject.AddComponent<ContentSizeFitter>(f =>
        {
            f.fitWidth = true;
            f.fitHeight = false;
        });
        viewport.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.viewport = viewport;
            s.horizontal = true;
            s.vertical = false;
            s.movementType = MovementType.Clamped;
        });
        return bar.gameObject.AddComponent<InventoryView>(v =>
        {
            v.itemViewParent = content.transform;
            v.itemView = SlotTemplate();
            v.itemEmptyTemplate = EmptyTemplate();
            v.tutorialTemplate = HintTemplate();
        });
    }

    private static Template<InventoryItemView> SlotTemplate() => Template<InventoryItemView>.Of("ItemSlot", go =>
    {
        var slot = RectTransform.Of(go);
        slot.sizeDelta = new Vector2(SlotSize, SlotSize);
        go.AddComponent<LayoutElement>(e => { e.preferredWidth = SlotSize; e.preferredHeight = SlotSize; });
        var tiers = TierArt.Shared;
        var background = go.AddComponent<Image>(i =>
        {
            i.sprite = tiers.GetLockSprite(ItemTier.Common);
            i.type = ImageType.Sliced;
        });
        var icon = UiKit.Node("Icon", go.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(112f, 112f));
        var image = icon.gameObject.AddComponent<Image>(i => i.preserveAspect = true);
        var pill = UiKit.Card("Amount", go.transform, ScreenPalette.Ink, ScreenPalette.Ink, 22f)
            .Place(new Vector2(1f, 0f), new Vector2(8f, -8f), new Vector2(70f, 50f));
        var amount = UiKit.Label(pill.transform, "0", 36f, Color.white);
        amount.rectTransform.Stretch();
        return go.AddComponent<InventoryItemView>(v =>
        {
            v.background = background;
            v.image = image;
            v.amountText = amount;
            v.itemProfile = tiers;
        });
    });

    private static Template EmptyTemplate() => Template.Of("EmptySlot", go =>
    {
        // Same size as a real slot, so that an empty one takes equal room in the row.
        RectTransform.Of(go).sizeDelta = new Vector2(SlotSize, SlotSize);
        go.AddComponent<LayoutElement>(e => { e.preferredWidth = SlotSize; e.preferredHeight = SlotSize; });
        go.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.RoundedRect(30f, new Color(1f, 1f, 1f, 0.14f), new Color(1f, 1f, 1f, 0.08f), 4f, new Color(1f, 1f, 1f, 0.25f));
            i.type = ImageType.Sliced;
            // Takes no pointer events itself, so a drag that starts here can reach the viewport
            // behind.
            i.raycastTarget = false;
        });
    });

    /// <summary>A bouncing arrow and a line of text over the bar, until a slot is touched.</summary>
    private static Template HintTemplate() => Template.Of("InventoryHint", go =>
    {
        RectTransform.Of(go).sizeDelta = new Vector2(760f, 110f);
        var card = UiKit.Card("Bubble", go.transform, ScreenPalette.Yellow, ScreenPalette.Orange, 36f);
        card.Stretch();
        UiKit.Label(card.transform, "DRAG A PART ONTO YOUR CART!", 44f, Color.white).rectTransform.Stretch(16f, 0f, 16f, 0f);
        var arrow = UiKit.Icon(go.transform, SpriteFactory.Icon(IconKind.ArrowDown), 90f);
        arrow.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -80f), new Vector2(90f, 90f));
        // Swings between -80 and -60, half a second each way, without end.
        arrow.rectTransform.DOAnchorPosY(-60f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        // Must stay last, as it reaches only graphics that already exist; with raycasts off, the
        // hint cannot block a drag on the slots under it.
        foreach (var graphic in go.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
    });
}
