/*
 * Places a floating prize card over each map chest whose reward list opens with a named item.
 * Build pairs chests and lists by index and calls Card for the ones that qualify. A card has two
 * moving levels: the outer pin, which carries FollowWorldPoint with the chest as target, and the
 * inner Bob, which a tween moves up and down. MAItemPreview receives the still empty images and
 * label, and its Setup is called last.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>
/// The prize cards over the map's chests: each chest whose band's first reward is a named part shows that part's
/// tier card, icon and name, bobbing over the chest in its tier's colour, so the player sees what the win streak of that band is sure to give.
/// </summary>
public static class MapPreviewLayout
{
    public static readonly Vector2 CardSize = new(200f, 200f);
    public static readonly Vector3 AboveChest = new(0f, 1.1f, 0f);
    public const float FrameWidth = 14f;

    /// <summary>The cards on their own layer of the map's screen, placed at <paramref name="siblingIndex"/> among its children.</summary>
    public static MAItemPreview[] Build(Transform screen, int siblingIndex, Camera mapCamera, MAChest[] chests, MARewardProfileSO[] rewards,
        InventoryProfileSO inventoryProfile)
    {
        var layer = UiKit.Node("ItemPreviews", screen);
        layer.Stretch();
        layer.transform.SetSiblingIndex(siblingIndex);
        var previews = new List<MAItemPreview>();
        // Stops at the shorter array, so a surplus chest or list gets no card.
        for (var c = 0; c < chests.Length && c < rewards.Length; c++)
        {
            var ids = rewards[c].GetIDs();
            // The length test comes first to protect ids[0]. Skipped chests leave no gap, so a
            // position in the result is not a chest's index.
            if (ids.Length == 0 || inventoryProfile.GetName(ids[0]) == "") continue;
            previews.Add(Card(layer.transform, mapCamera, chests[c].transform, ids[0], inventoryProfile));
        }
        return [.. previews];
    }

    private static MAItemPreview Card(Transform layer, Camera mapCamera, Transform chest, int id, InventoryProfileSO inventoryProfile)
    {
        var pin = UiKit.Node("ItemPreview" + id, layer);
        pin.anchorMin = pin.anchorMax = new Vector2(0f, 0f);
        pin.pivot = new Vector2(0.5f, 0f);
        // The extra 90 below the 200-high card makes room for the name pill and the arrow.
        pin.sizeDelta = CardSize + new Vector2(0f, 90f);
        var group = pin.gameObject.AddComponent<CanvasGroup>(g => g.blocksRaycasts = false);
        pin.gameObject.AddComponent<FollowWorldPoint>(f =>
        {
            f.cam = mapCamera;
            f.target = chest;
            f.worldOffset = AboveChest;
            f.group = group;
        });
        // A separate node for the tween, so that bobbing and following do not both write the pin's
        // position.
        var bob = UiKit.Node("Bob", pin.transform);
        bob.Stretch();
        var tier = inventoryProfile.GetItem(id)?.itemTier ?? ItemTier.Common;
        // An id without a catalogue item falls back to the Common colour.
        var colour = TierArt.Of(inventoryProfile.GetItem(id)?.itemTier ?? ItemTier.Common);
        // Created before the card so that it is drawn behind it. It is 28 larger and raised by 14,
        // which leaves an even border of 14: 228 against 200.
        UiKit.Card("Frame", bob.transform, Color.Lerp(colour, Color.white, 0.3f), colour, 42f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, FrameWidth), CardSize + new Vector2(2f * FrameWidth));
        var card = UiKit.Node("Card", bob.transform).Place(new Vector2(0.5f, 1f), Vector2.Zero, CardSize);
        var background = card.gameObject.AddComponent<Image>(i => i.type = ImageType.Sliced);
        var icon = UiKit.Node("Icon", card.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(150f, 150f));
        var image = icon.gameObject.AddComponent<Image>(i => i.preserveAspect = true);
        var pill = UiKit.Card("Name", bob.transform, ScreenPalette.Ink, ScreenPalette.Ink, 24f)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(CardSize.X + 40f, 64f));
        var name = UiKit.Label(pill.transform, "", 38f, Color.white);
        name.rectTransform.Stretch(8f, 0f, 8f, 0f);
        var arrow = UiKit.Icon(bob.transform, SpriteFactory.Icon(IconKind.ArrowDown), 40f);
        arrow.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -8f), new Vector2(40f, 40f));
        // Must run after the last graphic is created, inactive ones included, so that drags
        // beginning on a card reach the area beneath.
        foreach (var graphic in pin.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        // Swings between 0 and 18 without end, 1.6 seconds for a full cycle, and keeps going when
        // the time scale is 0.
        bob.DOAnchorPosY(18f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        var preview = pin.gameObject.AddComponent<MAItemPreview>(p =>
        {
            p.background = background;
            p.icon = image;
            p.nameText = name;
            p.id = id;
            p.inventoryProfile = inventoryProfile;
            p.itemProfile = TierArt.Shared;
        });
        // Needs the references and the id set in the initializer above.
        preview.Setup();
        return preview;
    }
}
