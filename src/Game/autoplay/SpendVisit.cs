/*
 * Spends the autopilot's coins by tapping through the game's own pages, one trip while the same
 * UIManager lasts. SpendWhenAffordable checks that something can be paid for, picks the skins page
 * or the upgrade page, and then returns home through ShopVisit. Both buying methods reach their
 * page with Visit and press through ScreenTapper, running frames between touches so the screens
 * can react. The count of upgrades since the last skin carries over between scenes and steers the
 * next choice.
 */
using Engine.UI;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// What the autopilot does with its coins, as a player would: once a scene, when they pay for an upgrade it buys the
/// cheapest one, and after every few upgrades it treats itself to the cheapest skin the coins buy instead.
/// </summary>
public sealed class SpendVisit(ScreenTapper tapper, Action<int> runFrames, ShopVisit shop)
{
    private const int SlideFrames = 30;
    private const int UpgradesPerSkin = 3;

    private readonly SceneMark<UIManager> visited = new();
    private int upgradesSinceSkin;

    public int UpgradesBought { get; private set; }

    public int SkinsBought { get; private set; }

    public int CoinsSpent { get; private set; }

    /// <summary>True when it went to a page.</summary>
    public bool SpendWhenAffordable(UIManager ui)
    {
        if (visited.Is(ui) || DataManager.Instance is not { } data) return false;
        if (ui.basePanel is not BaseCanvas { navbarView: { } bar } || !bar.isActiveAndEnabled) return false;
        var skin = CheapestSkin(data);
        var upgrade = UpgradeRules.AffordableCount(data) > 0;
        if (skin is null && !upgrade) return false;
        // Marked only once something is affordable, so a scene that starts too poor is looked at
        // again later; from here on a failed tap is not retried in this scene.
        visited.Set(ui);
        // With both on offer, three upgrades come first and the fourth trip goes for a skin. A
        // skin is also taken early when no upgrade can be paid for.
        var went = skin is not null && (upgradesSinceSkin >= UpgradesPerSkin || !upgrade) ? BuySkin(ui, bar, skin.Value) : BuyUpgrade(ui, bar);
        if (ui.CurrentPopup is null) shop.BackHome(ui);
        return went;
    }

    private bool BuyUpgrade(UIManager ui, NavbarView bar)
    {
        if (!Visit(ui, bar, NavType.Upgrade) || ui.currentNavPanel is not UpgradeCanvas page) return false;
        var data = DataManager.Instance!;
        var cheapest = page.upgradeButtons.Where(b => b.costType == UpgradeButton.CostType.Coin)
            .OrderBy(b => data.GetPriceUpgrade(b.upgradeType)).FirstOrDefault();
        var coins = data.Data.ItemsData.Coin;
        if (cheapest is not null && tapper.Tap(cheapest.button))
        {
            UpgradesBought++;
            upgradesSinceSkin++;
            // The price is taken as the drop in the balance across the tap, so the balance has to
            // be read before it.
            CoinsSpent += coins - data.Data.ItemsData.Coin;
        }
        runFrames(1);
        return true;
    }

    private bool BuySkin(UIManager ui, NavbarView bar, (int tab, int id) skin)
    {
        if (!Visit(ui, bar, NavType.Skins) || ui.currentNavPanel is not SkinsCanvas page) return false;
        var tabs = page.GetComponentInChildren<TabGroup>();
        var list = page.GetComponentInChildren<Page>();
        if (tabs is null || list is null) return true;
        if (tabs.tabSelected != skin.tab) tapper.Tap(tabs.tabs[skin.tab].GetComponent<Button>());
        runFrames(1);
        var tile = list.skinStatusGroups.SelectMany(g => g.skinStatuses).FirstOrDefault(s => s.gameObject.activeInHierarchy && s.ID == skin.id);
        if (tile is null || list.scrollRect is not { content: { } content } scroll) return true;
        // The tapper refuses a button that something else covers, so the tile is scrolled into
        // view and given two frames before the tap.
        scroll.verticalNormalizedPosition = ScrollFocus.NormalizedPosition(tile.centreFromListTop, scroll.View.rect.height, content.sizeDelta.Y);
        runFrames(2);
        var coins = DataManager.Instance!.Data.ItemsData.Coin;
        if (tapper.Tap(tile.GetComponent<Button>()))
        {
            SkinsBought++;
            upgradesSinceSkin = 0;
            CoinsSpent += coins - DataManager.Instance!.Data.ItemsData.Coin;
        }
        runFrames(1);
        return true;
    }

    private bool Visit(UIManager ui, NavbarView bar, NavType navType)
    {
        if (!tapper.Tap(bar.navItems[(int)navType].gameObject)) return false;
        runFrames(SlideFrames);
        return ui.currentNavType == navType;
    }

    /// <summary>The tab and id of the cheapest locked skin for sale that the coins pay for.</summary>
    private static (int tab, int id)? CheapestSkin(DataManager data)
    {
        var coins = data.Data.ItemsData.AmountItem(ItemType.Coin);
        (int tab, int id, int price)? best = null;
        for (var tab = 0; tab < SkinsPageLayout.TabKinds.Length; tab++)
        {
            foreach (var skin in SkinCatalogues.For(SkinsPageLayout.TabKinds[tab]).GetAllSkin())
            {
                if (!SkinShopRules.IsForSale(skin) || skin.Price > coins || data.Data.SkinData.HasUnlock(skin.ID)) continue;
                // The strict comparison keeps the first of equal prices: with 250 coins and skins
                // at 300, 200 and 200, the earlier 200 wins.
                if (best is null || skin.Price < best.Value.price) best = (tab, skin.ID, skin.Price);
            }
        }
        return best is { } found ? (found.tab, found.id) : null;
    }
}
