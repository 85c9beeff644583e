/*
 * Lays out the chest-picking popup and wires it to its canvas component. Template adds the
 * SkinChestCanvas first, because the chests and buttons register its methods as they are built,
 * and fills in its references afterwards. BestPrize and Chest each build one block and return the
 * view component that holds its pieces. A tap on a chest goes to that chest's own view, which
 * knows the canvas and its index through Init.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Chest;

namespace Tarvelin;

/// <summary>The skin chest popup: the best prize on top, nine chests, the three keys, and the more-keys and continue buttons.</summary>
public static class SkinChestLayout
{
    public const int ChestCount = 9;
    public const float ChestSize = 220f;
    public static readonly int[] CoinRewards = [50, 75, 100, 150, 200, 250, 300];

    public static Template<SkinChestCanvas> Template() => Template<SkinChestCanvas>.Of(nameof(SkinChestCanvas), go =>
    {
        var canvas = go.AddComponent<SkinChestCanvas>(c => c.chestPickerProfile = new SkinChestPickerProfileSO
        {
            coinRewards = CoinRewards,
            skinProfiles = [.. SkinCatalogues.All()],
        });
        var card = PopupLayout.Card(go, "LUCKY CHESTS", new Vector2(960f, 1560f), ScreenPalette.Yellow, ScreenPalette.Orange);
        canvas.bestPrizeView = BestPrize(card.transform);
        // The spread runs the query at once, so the chests are created here in index order and
        // chestViews[i] is the chest whose index is i.
        canvas.chestViews = [.. Enumerable.Range(0, ChestCount).Select(i => Chest(card.transform, canvas, i))];
        var hint = UiKit.Label(card.transform, "TAP A CHEST TO OPEN IT!", 46f, ScreenPalette.Ink);
        hint.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -385f), new Vector2(860f, 80f));
        // Positions and images come from the same array, so keyPositions[i] is where keyImages[i]
        // starts out.
        Vector3[] keySpots = [new(-160f, -520f, 0f), new(0f, -520f, 0f), new(160f, -520f, 0f)];
        canvas.keyPositions = keySpots;
        canvas.keyImages = [.. keySpots.Select(spot =>
        {
            var key = UiKit.Icon(card.transform, SpriteFactory.Icon(IconKind.Key), 130f);
            key.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(spot.X, spot.Y), new Vector2(130f, 130f));
            return key;
        })];
        var more = UiKit.Button("MoreKeysButton", card.transform, "+3 KEYS", ScreenPalette.Blue, ScreenPalette.BlueDark, canvas.OnClick_AddMoreKeys, 58f);
        more.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-220f, 60f), new Vector2(380f, 150f));
        // Only the token mark is handed to the canvas; the advert mark gets a name but no field.
        var (advert, token) = ShopCardLayout.PaymentMarks(more.transform);
        advert.name = "AdvertMark";
        var next = UiKit.Button("CloseButton", card.transform, "CONTINUE", ScreenPalette.Green, ScreenPalette.GreenDark, canvas.OnClick_ExitButton, 58f);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(220f, 60f), new Vector2(380f, 150f));
        canvas.addMoreKeysButton = more.gameObject;
        canvas.continueButton = next.gameObject;
        canvas.skipitsObject = token;
        canvas.tapHint = hint.gameObject;
        // The popup starts with the tap hint showing and both buttons hidden. The canvas holds all
        // three objects, so it can switch them.
        more.gameObject.SetActive(false);
        next.gameObject.SetActive(false);
        return canvas;
    });

    /// <summary>
    /// The star picture and the coin with its amount share one slot and overlap, and both are
    /// active when built. The view gets a separate reference to each, so either can be hidden.
    /// </summary>
    private static BestPrizeView BestPrize(Transform card)
    {
        var banner = UiKit.Card("BestPrize", card, ScreenPalette.Purple, Color.Hex("#6A3BB0"), 40f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(720f, 220f));
        // The right margin of 330 keeps the text off the prize slot: 280 wide plus 30 inset leaves
        // a gap of 20.
        UiKit.Label(banner.transform, "BEST PRIZE", 56f, Color.white, TextAnchor.MiddleLeft).rectTransform.Stretch(40f, 0f, 330f, 0f);
        var slot = UiKit.Node("Prize", banner.transform).Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(280f, 180f));
        var glow = UiKit.Icon(slot.transform, ScreenIcons.Glow(), 260f);
        // Negative margins let the glow spill past the slot, and the stretch replaces the icon's
        // own size of 260.
        glow.rectTransform.Stretch(-40f, -60f, -40f, -60f);
        var image = UiKit.Icon(slot.transform, SpriteFactory.Icon(IconKind.Star), 170f);
        image.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 170f));
        var coin = UiKit.Icon(slot.transform, SpriteFactory.Icon(IconKind.Coin), 110f);
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(110f, 110f));
        var amount = UiKit.Label(slot.transform, "1000", 64f, ScreenPalette.Yellow, TextAnchor.MiddleLeft);
        amount.rectTransform.Stretch(115f, 0f, 0f, 0f);
        var tick = UiKit.Icon(banner.transform, SpriteFactory.Icon(IconKind.Tick), 110f);
        tick.rectTransform.Place(new Vector2(1f, 1f), new Vector2(20f, 30f), new Vector2(110f, 110f));
        return banner.gameObject.AddComponent<BestPrizeView>(b =>
        {
            b.image = image;
            b.coin = coin.gameObject;
            b.amountText = amount;
            b.tickObject = tick.gameObject;
        });
    }

    /// <summary>
    /// Stacks everything a chest can show in one cell: card, closed chest, star, then coins, with
    /// later ones drawn on top. The star and coins start inactive, so a new cell shows only the
    /// closed chest.
    /// </summary>
    private static SkinChestView Chest(Transform card, SkinChestCanvas canvas, int index)
    {
        // Index 5 gives column 2 and row 1, which puts the chest at x 250 and y 50, since the
        // cells are 250 apart.
        var (column, row) = (index % 3, index / 3);
        // The same array supplies the first background and the view's later ones, so its order
        // must match the sprite indices that SkinChestView uses.
        var cards = ChestArt.Cards();
        var root = UiKit.Node("Chest" + index, card).Place(new Vector2(0.5f, 0.5f),
            new Vector2((column - 1) * (ChestSize + 30f), 300f - row * (ChestSize + 30f)), new Vector2(ChestSize, ChestSize));
        var face = UiKit.Node("Card", root.transform);
        face.Stretch();
        var background = face.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = cards[SkinChestView.ClosedSprite];
            // Slicing keeps the rounded corners in shape when the card is stretched to the cell.
            i.type = ImageType.Sliced;
        });
        var chestIcon = UiKit.Icon(root.transform, ChestArt.ClosedChest(), 190f);
        chestIcon.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        var special = UiKit.Icon(root.transform, SpriteFactory.Icon(IconKind.Star), 170f);
        special.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 170f));
        special.gameObject.SetActive(false);
        var coins = UiKit.Node("Coins", root.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ChestSize, ChestSize));
        UiKit.Icon(coins.transform, SpriteFactory.Icon(IconKind.Coin), 110f).rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), new Vector2(110f, 110f));
        var amount = UiKit.Label(coins.transform, "0", 56f, Color.white);
        amount.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(ChestSize, 70f));
        coins.gameObject.SetActive(false);
        var view = root.gameObject.AddComponent<SkinChestView>(v =>
        {
            v.background = background;
            v.chestIcon = chestIcon;
            v.amountText = amount;
            v.special = special;
            v.coinObject = coins.gameObject;
            v.glowEffectTemplate = Glow();
            v.backgroundSprites = cards;
            v.waypoints = [new Vector2(-90f, 170f), new Vector2(0f, 20f)];
        });
        root.gameObject.AddComponent<Button>(b => b.targetGraphic = background).onClick.AddListener(view.OnClick_Chest);
        // Comes after the view's fields are set; the index passed here is also the chest's place
        // in chestViews.
        view.Init(canvas, index);
        return view;
    }

    /// <summary>
    /// Engine.Template is spelled out because the plain name would find this class's own Template
    /// method.
    /// </summary>
    private static Template Glow() => Engine.Template.Of("Glow", go =>
    {
        var rt = RectTransform.Of(go);
        rt.Stretch(-50f, -50f, -50f, -50f);
        go.AddComponent<Image>(i =>
        {
            i.sprite = ScreenIcons.Glow();
            // The glow reaches 50 past each edge but chests are only 30 apart, so it overlaps the
            // neighbours and must not take their taps.
            i.raycastTarget = false;
        });
        // Pulses without end, and on unscaled time so that a paused game does not stop it.
        go.transform.DOScale(1.12f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
    });
}
