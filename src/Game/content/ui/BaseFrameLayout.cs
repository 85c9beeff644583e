/*
 * Builds the frame that stays around the menu pages and connects its buttons to one BaseCanvas.
 * The navigation bar is made first because the canvas component stores it; the top bar and the tab
 * listeners come after because they call that component. A press on a tab goes to BaseCanvas with
 * the index of its NavType, while the add and settings buttons tell BaseCanvas first and then
 * their own component. The notices are built last and start hidden.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The base frame: level badge, coin and token counters and settings on top, the navigation bar below.</summary>
public static class BaseFrameLayout
{
    /// <summary>
    /// Lower than the battle screen's 20 and the career popup's 30, so both are drawn over the
    /// frame.
    /// </summary>
    public const int SortingOrder = 10;
    public const float TopBarHeight = 200f;
    /// <summary>
    /// Also the base for the lock notice's height, so the notice moves along when the bar is
    /// resized.
    /// </summary>
    public const float NavBarHeight = 230f;

    /// <summary>
    /// The position in this array is the numeric value of the NavType it names: index 0 becomes
    /// (NavType)0 with the title SHOP. Reordering or inserting a title must go together with the
    /// same change in the enum and in pageExists.
    /// </summary>
    private static readonly string[] Titles = ["SHOP", "SKINS", "QUESTS", "FIGHT", "UPGRADE", "LEAGUE"];

    /// <param name="pageExists">whether each page of the bar has a template yet; the others show as coming soon</param>
    public static BaseCanvas Build(Transform parent, IReadOnlyList<bool> pageExists)
    {
        var go = new GameObject("BaseCanvas", parent);
        UiKit.CanvasRoot(go, SortingOrder);
        var navbar = NavBar(go.transform, pageExists);
        // The level badge is built inside the initialiser, so levelFrame and navbarView are both
        // set when AddComponent returns.
        var baseCanvas = go.AddComponent<BaseCanvas>(b =>
        {
            b.levelFrame = LevelBadgeLayout.Build(go.transform, new Vector2(0f, 1f), new Vector2(30f, -40f), 170f);
            b.navbarView = navbar;
        });
        TopBar(go.transform, baseCanvas);
        foreach (var item in navbar.navItems)
        {
            // Declared inside the loop, so each listener captures its own index and not a shared
            // one.
            var index = (int)item.navType;
            item.GetComponent<Button>()!.onClick.AddListener(() => baseCanvas.OnClick_TabButon(index));
        }
        // One notice serves every tab. The tabs exist before it does, so it is handed to them in a
        // second pass.
        var lockNotice = LockNotice(go.transform);
        foreach (var item in navbar.navItems) item.lockNotice = lockNotice;
        // Both notices share the same place near the top, one per currency; each carries its own
        // itemType to tell which shortage it stands for.
        NotEnough(go.transform, ItemType.Coin, -330f);
        NotEnough(go.transform, ItemType.Skipits, -330f);
        return baseCanvas;
    }

    /// <summary>
    /// Lays out both counters and the settings button. CoinStatus and SkipitsStatus are added to
    /// the same objects as the ItemStatus that Counter puts there.
    /// </summary>
    private static void TopBar(Transform root, BaseCanvas baseCanvas)
    {
        var coins = Counter(root, "CoinStatus", ItemType.Coin, SpriteFactory.Icon(IconKind.Coin), new Vector2(-200f, -70f));
        coins.gameObject.AddComponent<CoinStatus>();
        AddButton(coins.transform, () => baseCanvas.OnClick_MoreCoinsButton());
        var tokens = Counter(root, "SkipitsStatus", ItemType.Skipits, SpriteFactory.Icon(IconKind.Gem), new Vector2(150f, -70f));
        tokens.gameObject.AddComponent<SkipitsStatus>();
        AddButton(tokens.transform, () => baseCanvas.OnClick_MoreSkipitsButton());
        var settingsGo = new GameObject("SettingButton", root);
        var settings = settingsGo.AddComponent<SettingButton>();
        // The button is a child of the object that holds SettingButton. The parent gets the corner
        // position and the size, and the button is stretched over it, so the parent alone decides
        // the touch area.
        var button = UiKit.IconButton("Button", settingsGo.transform, SpriteFactory.Icon(IconKind.Cog), ScreenPalette.BarLight, () =>
        {
            baseCanvas.OnClick_SettingButton();
            settings.OnClickSettingButton();
        });
        RectTransform.Of(settingsGo).Place(new Vector2(1f, 1f), new Vector2(-30f, -50f), new Vector2(130f, 130f));
        button.GetComponent<RectTransform>()!.Stretch();
    }

    /// <summary>
    /// Returns the pill with an ItemStatus already tied to its value text and item type, which
    /// AddButton depends on.
    /// </summary>
    private static RectTransform Counter(Transform root, string name, ItemType itemType, Sprite icon, Vector2 position)
    {
        var (pill, value) = UiKit.Pill(name, root, icon);
        pill.Place(new Vector2(0.5f, 1f), position, new Vector2(290f, 96f));
        pill.gameObject.AddComponent<ItemStatus>(s =>
        {
            s.valueText = value;
            s.itemType = itemType;
        });
        return pill;
    }

    /// <summary>
    /// Adds the plus button at the pill's right edge. The report runs before the status handles the
    /// press, so BaseCanvas hears of it first.
    /// </summary>
    private static void AddButton(Transform pill, Action report)
    {
        // Requires an ItemStatus on the pill, so call this only on a pill made by Counter;
        // otherwise the status is null and a press fails.
        var status = pill.GetComponent<ItemStatus>()!;
        var plus = UiKit.Button("Add", pill, "+", ScreenPalette.Green, ScreenPalette.GreenDark, () =>
        {
            report();
            status.OnClickAddButton();
        }, 56f);
        plus.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(30f, 0f), new Vector2(76f, 76f));
    }

    private static NavbarView NavBar(Transform root, IReadOnlyList<bool> pageExists)
    {
        // Place anchors the bar to a single point with width 0; the anchors set next spread it
        // across the bottom edge, where width 0 means the full width of the parent. They must
        // follow Place, which would otherwise overwrite them.
        var bar = UiKit.Node("Navbar", root).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, NavBarHeight));
        bar.anchorMin = Vector2.Zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Gradient(ScreenPalette.BarLight, ScreenPalette.Bar);
            i.raycastTarget = true;
        });
        var items = UiKit.Node("Items", bar.transform);
        items.Stretch(10f, 10f, 10f, 16f);
        items.gameObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 8f;
            h.childForceExpandHeight = true;
            h.childAlignment = TextAnchor.MiddleCenter;
        });
        var navItems = new NavItemView[Titles.Length];
        // A list shorter than the titles is allowed: with four entries, indices 4 and 5 fail the
        // count check and show as coming soon without reading past the end. A null list throws.
        for (var i = 0; i < Titles.Length; i++) navItems[i] = NavItemLayout.Build(items.transform, (NavType)i, Titles[i], i < pageExists.Count && pageExists[i]);
        var view = bar.gameObject.AddComponent<NavbarView>(n =>
        {
            n.navItems = navItems;
            n.useEffect = true;
        });
        // Needs the finished view, so it is added after the NavbarView.
        bar.gameObject.AddComponent<NavbarViewListeners>(l => l.navbarView = view);
        return view;
    }

    /// <summary>
    /// The holder stays active and carries the component, while only the inner container is hidden,
    /// so the component can show it again.
    /// </summary>
    private static void NotEnough(Transform root, ItemType itemType, float y)
    {
        var holder = UiKit.Node($"NotEnough{itemType}", root).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(640f, 120f));
        var (container, text) = HiddenMessage(holder, ScreenPalette.Red, ScreenPalette.RedDark, 54f);
        holder.gameObject.AddComponent<NotEnoughNoti>(n =>
        {
            n.container = container.gameObject;
            n.text = text;
            n.itemType = itemType;
        });
    }

    /// <summary>A message card filling its holder, hidden until its notice shows it.</summary>
    private static (RectTransform container, Text text) HiddenMessage(RectTransform holder, Color top, Color bottom, float fontSize)
    {
        // The caller must keep the returned container, since it is what has to be activated; the
        // text starts empty and is filled when a notice is shown.
        var container = UiKit.Card("Container", holder.transform, top, bottom, 50f);
        container.Stretch();
        var text = UiKit.Label(container.transform, "", fontSize, Color.white);
        text.rectTransform.Stretch(20f, 0f, 20f, 0f);
        container.gameObject.SetActive(false);
        return (container, text);
    }

    private static NavLockNotice LockNotice(Transform root)
    {
        // Sits at 230 + 40 = 270 above the bottom edge, which leaves a gap of 40 over the
        // navigation bar.
        var holder = UiKit.Node("NavLockNotice", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, NavBarHeight + 40f), new Vector2(640f, 110f));
        var (container, text) = HiddenMessage(holder, ScreenPalette.BarLight, ScreenPalette.Bar, 52f);
        return holder.gameObject.AddComponent<NavLockNotice>(n =>
        {
            n.container = container.gameObject;
            n.text = text;
        });
    }
}
