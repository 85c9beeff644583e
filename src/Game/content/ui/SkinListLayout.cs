/*
 * Builds the scrolling list of skins below the tabs and hands its parts to a Page component. Build
 * makes only the masked view and an empty content node; the rows and tiles are described by the
 * templates Row and Tile. Page receives Row and the parent for it, and each SkinStatusGroup made
 * from Row receives Tile in turn. The catalogues given to Page follow the order of
 * SkinsPageLayout.TabKinds, which is the order of the tabs too.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The skins list: a scroll view of titled tier rows, each a grid of skin tiles, built from two templates.</summary>
public static class SkinListLayout
{
    public const float Width = 1000f;
    /// <summary>
    /// Sizes the tile template and is also passed to the row as tileSize, so both agree on one
    /// figure.
    /// </summary>
    public const float TileSize = 210f;

    /// <param name="top">the list's top edge below the top of the page body</param>
    public static Page Build(Transform body, float top)
    {
        var view = UiKit.Node("SkinList", body);
        // The offset arrives negative and is turned into a positive inset: -892 from the skins
        // page leaves 892 free above the list. The bottom keeps 10.
        view.Stretch(0f, 10f, 0f, -top);
        UiKit.Viewport(view);
        var content = UiKit.Node("Content", view.transform);
        content.anchorMin = new Vector2(0.5f, 1f);
        content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        // The width is fixed and centred, unlike the shop's stretched content. The height starts
        // at zero because no rows exist yet.
        content.sizeDelta = new Vector2(Width, 0f);
        var scroll = view.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.movementType = MovementType.Elastic;
        });
        return view.gameObject.AddComponent<Page>(p =>
        {
            p.scrollRect = scroll;
            p.skinStatusGroupTemplate = Row;
            p.skinStatusGroupParent = content.transform;
            // One catalogue for each tab, in tab order, so an index means the same kind in both
            // places. Reordering TabKinds moves both together.
            p.skinProfileSOs = [.. SkinsPageLayout.TabKinds.Select(SkinCatalogues.For)];
        });
    }

    /// <summary>
    /// The builder refers to Tile, whose initialiser runs after this one since static fields are
    /// set in the order they are written. That works as long as the builder runs only later, when a
    /// row is made; run at once, it would store a null tile template.
    /// </summary>
    private static readonly Template<SkinStatusGroup> Row = Template<SkinStatusGroup>.Of(nameof(SkinStatusGroup), go =>
    {
        var root = RectTransform.Of(go).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, 0f));
        var banner = UiKit.Node("Title", root.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(560f, 86f));
        var bannerImage = banner.gameObject.AddComponent<Image>(i => i.type = ImageType.Sliced);
        var title = UiKit.Label(banner.transform, "", 50f, Color.white);
        title.rectTransform.Stretch(10f, 4f, 10f, 4f);
        // Has no size or offset of its own here; it serves as the parent handed to the group for
        // its tiles.
        var tiles = UiKit.Node("Tiles", root.transform).Place(new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        return go.AddComponent<SkinStatusGroup>(g =>
        {
            g.titleImage = bannerImage;
            g.titleText = title;
            g.skinStatusTemplate = Tile;
            g.skinStatusParent = tiles.transform;
            g.itemProfile = TierArt.Shared;
            g.tileSize = new Vector2(TileSize, TileSize);
        });
    });

    private static readonly Template<SkinStatus> Tile = Template<SkinStatus>.Of(nameof(SkinStatus), go =>
    {
        var root = RectTransform.Of(go).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TileSize, TileSize));
        // Place has set the pivot to the top edge along with the anchor. Moving it to the middle
        // afterwards makes the tile scale about its centre and makes positions refer to that
        // centre.
        root.pivot = new Vector2(0.5f, 0.5f);
        // Made before the face so that it lies behind it; the negative insets let it show as a 12
        // wide rim around the tile.
        var outline = UiKit.Node("Outline", root.transform);
        outline.Stretch(-12f, -12f, -12f, -12f);
        UiKit.Panel(outline.gameObject, SpriteFactory.RoundedRect(40f, ScreenPalette.Yellow, ScreenPalette.Orange, 5f, ScreenPalette.Ink), raycast: false);
        var face = UiKit.Node("Background", root.transform);
        face.Stretch();
        var background = face.gameObject.AddComponent<Image>(i => i.type = ImageType.Sliced);
        var icon = UiKit.Icon(face.transform, SpriteFactory.Icon(IconKind.Star), 150f);
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(150f, 150f));
        var tick = UiKit.Icon(root.transform, SpriteFactory.Icon(IconKind.Tick), 70f);
        tick.rectTransform.Place(new Vector2(1f, 1f), new Vector2(14f, 14f), new Vector2(70f, 70f));
        // The price tag and the lock below share the bottom middle of the tile and would overlap.
        // Both objects go to SkinStatus as separate references, so each can be switched by itself.
        var (price, priceText) = PriceTag(root.transform);
        var locked = UiKit.Icon(root.transform, SpriteFactory.Icon(IconKind.Lock), 70f);
        locked.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(70f, 70f));
        var status = go.AddComponent<SkinStatus>(s =>
        {
            s.background = background;
            s.icon = icon;
            s.outline = outline.gameObject;
            s.tick = tick.gameObject;
            s.priceContainer = price;
            s.priceText = priceText;
            s.lockedMark = locked.gameObject;
            s.itemProfile = TierArt.Shared;
        });
        // Has to follow the SkinStatus, whose method it binds. The root has no image of its own,
        // so the face's background serves as the target graphic.
        go.AddComponent<Button>(b => b.targetGraphic = background).onClick.AddListener(status.OnClick_Select);
        go.AddComponent<ButtonEffect>();
        return status;
    });

    private static (GameObject container, Text text) PriceTag(Transform tile)
    {
        var pill = UiKit.Node("Price", tile).Place(new Vector2(0.5f, 0f), new Vector2(0f, -18f), new Vector2(176f, 64f));
        UiKit.Panel(pill.gameObject, SpriteFactory.RoundedRect(30f, ScreenPalette.Ink.WithAlpha(0.85f)), raycast: false);
        var coin = UiKit.Icon(pill.transform, SpriteFactory.Icon(IconKind.Coin), 50f);
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(50f, 50f));
        var text = UiKit.Label(pill.transform, "", 40f, Color.white);
        // The left inset clears the coin, which takes 8 + 50 = 58.
        text.rectTransform.Stretch(58f, 2f, 8f, 2f);
        return (pill.gameObject, text);
    }
}
