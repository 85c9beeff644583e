/*
 * Assembles the upgrade page as a template: Build creates the framed character picture, a card for
 * each row of Cards and the sparkles, then puts the references on an UpgradeCanvas. Card makes the
 * icon and texts and passes its level label and icon to BuyButton, which wires them into an
 * UpgradeButton. Views and buttons fill parallel arrays in the order of Cards, and the ink hint
 * depends on that order too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>The upgrade page: the character close-up in a frame, and a card per upgrade with its bonus and buy button.</summary>
public static class UpgradePageLayout
{
    public const float CardWidth = 320f;
    public const float CardHeight = 590f;
    /// <summary>
    /// Used both to place the button and to place the ink hint in Build, so the hint follows when
    /// the button is moved or resized.
    /// </summary>
    private const float BuyButtonBottom = 30f;
    private const float BuyButtonHeight = 140f;

    /// <summary>
    /// The order decides each card's place from left to right and its index in the views and
    /// buttons arrays. Ink has to stay first, because Build attaches the ink hint to buttons[0] and
    /// puts it over the leftmost card.
    /// </summary>
    private static readonly (UpgradeType type, string name, Color colour)[] Cards =
    [
        (UpgradeType.Ink, "INK", ScreenPalette.Blue),
        (UpgradeType.Armor, "ARMOR", ScreenPalette.Green),
        (UpgradeType.Attack, "ATTACK", ScreenPalette.Red),
    ];

    public static Template<UpgradeCanvas> Template() => Template<UpgradeCanvas>.Of(nameof(UpgradeCanvas), Build);

    private static UpgradeCanvas Build(GameObject go)
    {
        var (slide, body) = NavPageLayout.Build(go, Color.Hex("#8FD3FF"), Color.Hex("#FFF1D6"));
        var root = RectTransform.Of(go);
        NavPageLayout.Ribbon(body.transform, "UPGRADE", ScreenPalette.Green, ScreenPalette.GreenDark);
        var preview = PreviewFrame(root.transform);
        CareerButtonLayout.Build(preview.transform, "Upgrade");
        var views = new UpgradeView[Cards.Length];
        var buttons = new UpgradeButton[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            // The step is 320 + 30 = 350, so the cards stand at -350, 0 and 350. Subtracting 1
            // centres a row of exactly three; a fourth card would land at 700 with nothing to
            // balance it.
            var x = (i - 1) * (CardWidth + 30f);
            (views[i], buttons[i]) = Card(root.transform, Cards[i], new Vector2(x, BaseFrameLayout.NavBarHeight + 26f));
        }
        // Repeats the loop's x and y for i = 0, then adds 30 + 140 to reach the top of the buy
        // button, 196 above the navigation bar. A change to the gap or to the 26 in the loop must
        // be made here as well. The call follows the loop because it needs buttons[0] and has to
        // lie over the cards.
        UpgradeHintLayout.AddInkTutorial(buttons[0], root.transform,
            new Vector2(-(CardWidth + 30f), BaseFrameLayout.NavBarHeight + 26f + BuyButtonBottom + BuyButtonHeight));
        var sparkles = Sparkles(root.transform);
        return go.AddComponent<UpgradeCanvas>(c =>
        {
            c.index = (int)NavType.Upgrade;
            c.tweenShowPanel = slide;
            c.upgradeViews = views;
            c.upgradeButtons = buttons;
            c.upgradePS = sparkles;
            // Found by searching the frame, which also holds the career button, so the picture has
            // to remain the first RawImage in it.
            c.previewImage = preview.GetComponentInChildren<RawImage>();
        });
    }

    private static RectTransform PreviewFrame(Transform root)
    {
        var frame = UiKit.Card("Preview", root, ScreenPalette.Paper, ScreenPalette.PaperEdge, 50f);
        frame.Place(new Vector2(0.5f, 1f), new Vector2(0f, -BaseFrameLayout.TopBarHeight - 170f), new Vector2(760f, 680f));
        var picture = UiKit.Node("Picture", frame.transform);
        picture.Stretch(16f, 16f, 16f, 16f);
        picture.gameObject.AddComponent<RawImage>(r => r.raycastTarget = false);
        return frame;
    }

    private static (UpgradeView view, UpgradeButton button) Card(Transform root, (UpgradeType type, string name, Color colour) card,
        Vector2 position)
    {
        var (type, name, colour) = card;
        // Both shades come from the card's one colour, 55% and 15% of the way to white, so a new
        // row in Cards needs only a base colour.
        var rt = UiKit.Card($"Upgrade{type}", root, Color.Lerp(colour, Color.white, 0.55f), Color.Lerp(colour, Color.white, 0.15f), 44f);
        rt.Place(new Vector2(0.5f, 0f), position, new Vector2(CardWidth, CardHeight));
        var icon = UiKit.Icon(rt.transform, ProgressionIcons.Of(type), 150f);
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(150f, 150f));
        UiKit.Label(rt.transform, name, 52f, Color.white).rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(300f, 64f));
        var value = UiKit.Label(rt.transform, "+0%", 78f, Color.white);
        value.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -255f), new Vector2(300f, 90f));
        var level = UiKit.Label(rt.transform, "Level 1", 42f, ScreenPalette.Ink);
        level.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(300f, 56f));
        var view = rt.gameObject.AddComponent<UpgradeView>(v =>
        {
            v.upgradeType = type;
            v.valueText = value;
        });
        // The level label and the icon sit on the card but are driven from the button: the label
        // becomes its levelText, the icon the target of the flying coins.
        return (view, BuyButton(rt, type, level, icon.rectTransform));
    }

    /// <summary>The buy button; a bought level sends coins from its price up into the card's icon.</summary>
    private static UpgradeButton BuyButton(RectTransform card, UpgradeType type, Text level, RectTransform icon)
    {
        var holder = UiKit.Node("BuyButton", card.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, BuyButtonBottom), new Vector2(280f, BuyButtonHeight));
        // The click handler captures this variable, not its present value, so it finds the
        // component assigned further down. The button has to come first because the component
        // refers to it; the null is never seen as long as no click arrives before this method
        // ends.
        UpgradeButton upgrade = null!;
        var button = UiKit.Button("Button", holder.transform, "", ScreenPalette.Green, ScreenPalette.GreenDark, () => upgrade.OnClick_Upgrade());
        button.GetComponent<RectTransform>()!.Stretch();
        // Cost icon, price and arrow are children of the button's graphic, so they follow any
        // movement or scaling of it.
        var face = button.targetGraphic!.transform;
        var costIcon = UiKit.Icon(face, SpriteFactory.Icon(IconKind.Coin), 72f);
        costIcon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(72f, 72f));
        var price = UiKit.Label(face, "0", 52f, Color.white);
        price.rectTransform.Stretch(86f, 6f, 44f, 6f);
        var arrow = UiKit.Icon(face, SpriteFactory.Icon(IconKind.ArrowUp), 46f);
        arrow.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(46f, 46f));
        var token = UiKit.Icon(holder.transform, SpriteFactory.Icon(IconKind.Gem), 70f);
        token.rectTransform.Place(new Vector2(1f, 1f), new Vector2(22f, 26f), new Vector2(70f, 70f));
        var burst = Emitter(holder.transform, "Sparkles", SpriteFactory.Icon(IconKind.Star), 8, 180f);
        var coinsFlying = Emitter(card.transform, "Coins", SpriteFactory.Icon(IconKind.Coin), 10, 120f);
        var attraction = coinsFlying.gameObject.AddComponent<AttractionEffect>(a => a.particleImage = coinsFlying);
        attraction.SetTarget(icon);
        upgrade = holder.gameObject.AddComponent<UpgradeButton>(b =>
        {
            b.upgradeType = type;
            b.button = button;
            // The cast requires the button's target graphic to be an Image; another kind of
            // graphic would throw here.
            b.bgImage = (Image)button.targetGraphic!;
            b.costIcon = costIcon;
            b.priceText = price;
            b.levelText = level;
            b.arrow = arrow.gameObject;
            b.ps = burst;
            b.skipitsObject = token.gameObject;
            b.attractionEffect = attraction;
            // Lines up index by index with costSprites: 0 is grey with no cost icon, 1 is green
            // with the coin, 2 is purple with the advert icon. A new state needs an entry at the
            // same index in both arrays.
            b.bgSprites = [Face(Color.Hex("#B8C2CC"), Color.Hex("#8A96A3")), Face(ScreenPalette.Green, ScreenPalette.GreenDark), Face(ScreenPalette.Purple, Color.Hex("#6A3DB0"))];
            b.costSprites = [null, SpriteFactory.Icon(IconKind.Coin), ProgressionIcons.Advert()];
        });
        return upgrade;
    }

    /// <summary>
    /// Faces differ only in their two colours, so the button keeps its shape when one replaces
    /// another.
    /// </summary>
    private static Sprite Face(Color top, Color bottom) => SpriteFactory.RoundedRect(36f, top, bottom, 6f, ScreenPalette.Ink);

    private static UIParticleEmitter Sparkles(Transform root)
    {
        var emitter = Emitter(root, "UpgradeSparkles", SpriteFactory.Icon(IconKind.Star), 14, 320f);
        // The preview frame starts 170 below the top bar and is 680 high, so its middle is at 170
        // + 340 = 510; the 500 here puts the sparkles close to it.
        emitter.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -BaseFrameLayout.TopBarHeight - 500f), Vector2.Zero);
        return emitter;
    }

    /// <summary>
    /// Sets no position on the zero-sized node, so a caller that wants the emitter elsewhere places
    /// it afterwards, as Sparkles does.
    /// </summary>
    public static UIParticleEmitter Emitter(Transform parent, string name, Sprite sprite, int count, float spread)
    {
        var rt = UiKit.Node(name, parent);
        rt.sizeDelta = Vector2.Zero;
        return rt.gameObject.AddComponent<UIParticleEmitter>(e =>
        {
            e.sprite = sprite;
            e.count = count;
            e.spread = spread;
        });
    }
}
