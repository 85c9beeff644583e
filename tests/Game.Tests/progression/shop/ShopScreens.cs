/*
 * Builds a ScreenScene at level 12 with chosen token and coin counts, and moves it to and from the
 * shop by tapping the navigation bar. OpenShop and GoHome let the host run on after the tap, so
 * the page is in place before a test looks at it. Manager and SavedShop read global state, so they
 * answer for the scene and the save store that are current at the call.
 */
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Shop;

namespace Game.Tests.progression.shop;

/// <summary>The real game scene with a player past the tutorial, and the ways into the shop's screens.</summary>
public static class ShopScreens
{
    /// <summary>A local noon, so the day cannot turn during a test.</summary>
    public static readonly DateTime Noon = Local(2026, 6, 15, 12, 0, 0);

    public static ScreenScene Start(int skipits = 0, int coins = 0, DateTime? clockUtc = null, int seed = 1) =>
        new(d =>
        {
            d.LevelIndex = 12;
            d.ItemsData.AddItem(ItemType.Skipits, skipits);
            d.ItemsData.AddItem(ItemType.Coin, coins);
        }, seed, clockUtc ?? Noon);

    /// <summary>
    /// The machine's own time zone decides the UTC value, so a test names the wall-clock hour it
    /// means and gets it in any zone.
    /// </summary>
    public static DateTime Local(int year, int month, int day, int hour, int minute, int second) =>
        new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local).ToUniversalTime();

    public static ShopManager Manager => Global.Instance!.GetService<ShopManager>(Global.ServiceType.Shop)!;

    public static ShopCanvas OpenShop(this ScreenScene screens)
    {
        screens.Tapper.Tap(screens.NavItem(NavType.Shop).gameObject);
        screens.Host.RunFor(0.6f);
        // IsType refuses null and subclasses, so a tap that led nowhere fails here and not in the
        // caller.
        return Assert.IsType<ShopCanvas>(screens.UI.currentNavPanel);
    }

    public static void GoHome(this ScreenScene screens)
    {
        screens.Tapper.Tap(screens.NavItem(NavType.Home).gameObject);
        screens.Host.RunFor(0.6f);
    }

    public static bool TapCoinPlus(this ScreenScene screens) => screens.Tap(screens.Base.GetComponentInChildren<CoinStatus>()!, "Add");

    public static ShopData SavedShop() => SaveFiles.Current.Load<ShopData>(ShopManager.FileName);
}
