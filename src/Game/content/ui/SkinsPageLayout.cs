/*
 * Builds the skins screen from top to bottom: the title ribbon, the preview card with its buttons,
 * the row of tabs and the skins list. The vertical positions derive from the constants at the top
 * of the class, so a change in one height moves what lies below it. The list is built before the
 * tabs because the TabGroup needs its Page, and the SkinsCanvas comes last with the tween, the
 * token mark and the overview. TabKinds sets the order of both the tabs and the catalogues.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The skins page: the cart on the preview rig to spin, a more-coins button, a tab per kind and the skins list.</summary>
public static class SkinsPageLayout
{
    public const float PreviewHeight = 560f;
    public const float TabHeight = 130f;
    private const float PreviewTop = 170f;
    /// <summary>
    /// Used twice, above and below the tab row.
    /// </summary>
    private const float Gap = 16f;

    /// <summary>The kinds in tab order; the page's catalogues follow it.</summary>
    public static readonly SkinType[] TabKinds = [SkinType.Hat, SkinType.Character, SkinType.Wheel, SkinType.Ball, SkinType.Flag];

    public static Template<SkinsCanvas> Template() => Template<SkinsCanvas>.Of(nameof(SkinsCanvas), Build);

    private static SkinsCanvas Build(GameObject go)
    {
        var (slide, body) = NavPageLayout.Build(go, Color.Hex("#C9A7FF"), Color.Hex("#FFF1D6"));
        NavPageLayout.Ribbon(body.transform, "SKINS", ScreenPalette.Purple, Color.Hex("#6A3DB0"));
        var (overview, frame) = Preview(body.transform);
        CareerButtonLayout.Build(frame.transform, "Skins");
        // Captured by the click handler before it exists. The assignment further down must come
        // before the first click, or the handler would meet null.
        SkinsCanvas canvas = null!;
        var (coinButton, token) = MoreCoins(frame.transform, () => canvas.OnClick_GetCoinButton());
        // Adds up what lies above the list: 170 + 560 + 32 + 130 = 892, passed as a negative
        // offset. The tabs start at 746 and end at 876, which leaves one gap before the list.
        var page = SkinListLayout.Build(body.transform, -(PreviewTop + PreviewHeight + Gap * 2f + TabHeight));
        var tabs = Tabs(body.transform, page);
        canvas = go.AddComponent<SkinsCanvas>(c =>
        {
            c.index = (int)NavType.Skins;
            c.tweenShowPanel = slide;
            c.skipitsObject = token;
            c.skinOverview = overview;
        });
        coinButton.name = "MoreCoinButton";
        tabs.page = page;
        return canvas;
    }

    private static (SkinOverview overview, RectTransform frame) Preview(Transform body)
    {
        var frame = UiKit.Card("Preview", body, ScreenPalette.Paper, ScreenPalette.PaperEdge, 50f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -PreviewTop), new Vector2(1000f, PreviewHeight));
        var area = UiKit.Node("Overview", frame.transform);
        area.Stretch(14f, 14f, 14f, 14f);
        // Takes raycasts so that the picture area can receive the pointer; UiKit's icons and
        // labels have this turned off.
        var picture = area.gameObject.AddComponent<RawImage>(r => r.raycastTarget = true);
        var overview = area.gameObject.AddComponent<SkinOverview>(o =>
        {
            o.rectTransform = area;
            o.picture = picture;
            // The lower and upper bound of a range, stored as x and y.
            o.velocityRegion = new Vector2(-3000f, 3000f);
        });
        return (overview, frame);
    }

    private static (Button button, GameObject token) MoreCoins(Transform frame, Action onClick)
    {
        var button = UiKit.Button("MoreCoinButton", frame, "+" + SkinsCanvas.MoreCoinReward, ScreenPalette.Yellow, ScreenPalette.Orange, onClick, 52f);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(26f, 26f), new Vector2(260f, 110f));
        // The coin goes on the face, as the label does, not on the button's root. The face is
        // reached through the target graphic because the root's first child is the shadow.
        var face = button.targetGraphic!.transform;
        var label = face.GetComponentInChildren<Text>()!;
        // Makes room for the coin, which ends at 16 + 72 = 88. The text is sure to exist, since
        // the label starts with a plus sign and is never empty.
        label.rectTransform.Stretch(90f, 6f, 10f, 6f);
        var coin = UiKit.Icon(face, SpriteFactory.Icon(IconKind.Coin), 72f);
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(72f, 72f));
        var advert = UiKit.Icon(button.transform, ProgressionIcons.Advert(), 70f);
        advert.rectTransform.Place(new Vector2(1f, 1f), new Vector2(24f, 26f), new Vector2(70f, 70f));
        // Lies exactly over the advert mark, with the same corner, offset and size, and is made
        // after it so that it comes out on top. Only this object is returned, as SkinsCanvas needs
        // no handle on the advert below.
        var token = UiKit.Icon(button.transform, SpriteFactory.Icon(IconKind.Gem), 70f);
        token.rectTransform.Place(new Vector2(1f, 1f), new Vector2(24f, 26f), new Vector2(70f, 70f));
        return (button, token.gameObject);
    }

    private static TabGroup Tabs(Transform body, Page page)
    {
        var row = UiKit.Node("Tabs", body).Place(new Vector2(0.5f, 1f), new Vector2(0f, -(PreviewTop + PreviewHeight + Gap)), new Vector2(1000f, TabHeight));
        var tabs = new Tab[TabKinds.Length];
        TabGroup group = null!;
        // Chosen to fill the 1000 wide row with five tabs: 5 * 188 + 4 * 15 = 1000. They start at
        // 0, 203, 406, 609 and 812; a sixth kind would start at 1015, outside the row, so adding
        // one means a smaller width.
        const float width = 188f;
        for (var i = 0; i < TabKinds.Length; i++)
        {
            var kind = TabKinds[i];
            var rt = UiKit.Node($"Tab{kind}", row.transform).Place(new Vector2(0f, 0.5f), new Vector2(i * (width + 15f), 0f), new Vector2(width, TabHeight));
            var background = rt.gameObject.AddComponent<Image>(im =>
            {
                im.sprite = TabSprite(false);
                im.type = ImageType.Sliced;
            });
            var icon = UiKit.Icon(rt.transform, SkinIcons.For(TabIcon(kind)), 100f);
            icon.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
            var tab = rt.gameObject.AddComponent<Tab>(t =>
            {
                t.backgound = background;
                // The plain sprite comes first and the selected one second; keep that order, as
                // the array carries no other sign of which is which.
                t.bgSprites = [TabSprite(false), TabSprite(true)];
                t.skinType = kind;
            });
            rt.gameObject.AddComponent<Button>(b => b.targetGraphic = background).onClick.AddListener(tab.OnClick_TabButton);
            tabs[i] = tab;
        }
        // Added after the loop so that it gets the filled array, whose order matches TabKinds and
        // so the page's catalogues.
        group = row.gameObject.AddComponent<TabGroup>(g =>
        {
            g.tabs = tabs;
            g.page = page;
        });
        return group;
    }

    /// <summary>A skin of each kind that shows what the tab holds.</summary>
    private static int TabIcon(SkinType kind) => (int)kind + kind switch
    {
        SkinType.Hat or SkinType.Flag => 1,
        SkinType.Ball => 3,
        _ => 0,
    };

    /// <summary>
    /// Both states share the radius, border width and border colour, so switching between them
    /// changes only the fill.
    /// </summary>
    private static Sprite TabSprite(bool selected) => selected
        ? SpriteFactory.RoundedRect(32f, ScreenPalette.Yellow, ScreenPalette.Orange, 6f, ScreenPalette.Ink)
        : SpriteFactory.RoundedRect(32f, ScreenPalette.BarLight, ScreenPalette.Bar, 6f, ScreenPalette.Ink);
}
