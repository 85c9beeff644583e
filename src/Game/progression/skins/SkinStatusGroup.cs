/*
 * Fills the title first and the tiles second, because the tile layout leaves room for the banner
 * only if SetTitle has left it active. The caller must place the row before Setup, since the
 * tiles' distances from the list top are taken from the row's own position. Height is valid only
 * after Setup and is what a list can use to stack the next row.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>One titled row of the skins list: a tier banner and the row's tiles in a grid, tiles made on demand and reused.</summary>
public class SkinStatusGroup : Behaviour
{
    public Image? titleImage;

    public Text? titleText;

    public Template<SkinStatus>? skinStatusTemplate;

    public Transform? skinStatusParent;

    public List<SkinStatus> skinStatuses = [];

    public ItemProfileSO? itemProfile;

    public int columns = 4;

    public Vector2 tileSize = new(210f, 210f);

    public float spacing = 22f;

    public float titleHeight = 110f;

    /// <summary>How tall the row stands with its title and tiles.</summary>
    public float Height { get; private set; }

    public void Setup(SkinGroup skinGroup, Page page)
    {
        if (titleImage is not null && itemProfile?.GetBannerSprite(skinGroup.ItemTier) is { } banner) titleImage.sprite = banner;
        SetTitle(skinGroup.Title);
        SetSkinStatuses(skinGroup.SkinAttributes, skinGroup.ItemTier, page);
        gameObject.SetActive(true);
    }

    public void SetTitle(string title)
    {
        // An empty or null title hides the banner and leaves the old text in place; the row then
        // starts its tiles at the top.
        var shown = !string.IsNullOrEmpty(title);
        if (shown && titleText is not null) titleText.text = title;
        titleImage?.gameObject.SetActive(shown);
    }

    public void SetSkinStatuses(SkinAttributes[] skinAttributes, ItemTier itemTier, Page page)
    {
        var top = titleImage != null && titleImage.gameObject.activeSelf ? titleHeight : 0f;
        // Y grows upwards, so a row at Y -596 lies 596 below the list top; a tile centred at -215
        // inside it gets centreFromListTop 811.
        var rowTop = -RectTransform.Of(gameObject).anchoredPosition.Y;
        var width = columns * tileSize.X + (columns - 1) * spacing;
        for (var i = 0; i < skinAttributes.Length; i++)
        {
            if (i >= skinStatuses.Count) CreateSkinStatus();
            var tile = skinStatuses[i];
            // The grid is centred on the row: with 4 columns of 210 and gaps of 22 the width is
            // 906, so centres fall at X -348, -116, 116 and 348.
            var centre = new Vector2(-width / 2f + tileSize.X / 2f + i % columns * (tileSize.X + spacing),
                -(top + tileSize.Y / 2f + i / columns * (tileSize.Y + spacing)));
            RectTransform.Of(tile.gameObject).anchoredPosition = centre;
            tile.centreFromListTop = rowTop - centre.Y;
            tile.Setup(skinAttributes[i], itemTier, page);
        }
        // Tiles left over from a longer group are hidden, not destroyed, so a later group can use
        // them again.
        for (var i = skinAttributes.Length; i < skinStatuses.Count; i++) skinStatuses[i].gameObject.SetActive(false);
        // Rounds up: 5 tiles in 4 columns give 2 rows, and with a title a Height of 110 + 2 * 232
        // + 22 = 596.
        var rows = (skinAttributes.Length + columns - 1) / columns;
        Height = top + rows * (tileSize.Y + spacing) + spacing;
    }

    public void CreateSkinStatus()
    {
        if (skinStatusTemplate is null) return;
        var tile = Instantiate(skinStatusTemplate, skinStatusParent ?? transform);
        tile.name = "SkinStatus_" + skinStatuses.Count.ToString(CultureInfo.InvariantCulture);
        skinStatuses.Add(tile);
    }
}
