using Tarvelin;

namespace Window.Tests;

/// <summary>Carts of the later levels in the real window: a two-gun cart's battle buttons, a seat holding its own
/// lance, and the home page's key slots.</summary>
public class CartPartsScreenshotTests
{
    private static Action<Data> Level12(int keys = 0) => d =>
    {
        d.LevelIndex = 12;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 1250);
        d.ItemsData.AddItem(ItemType.GoldKey, keys);
    };

    /// <summary>Seeds whose level-12 cart is the grenade-and-rocket "Boomer" and the lance-holding "Knight".</summary>
    private const int BoomerSeed = 15;
    private const int KnightSeed = 13;

    /// <summary>Quests already shown, so the first start past level 10 draws none and the seed's cart stays the same.</summary>
    private const string Fight = "14.0 tap 362 145\n";

    private static bool ShotOrange((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 110 and < 170 && c.b < 80;
    private static bool Gold((byte r, byte g, byte b) c) => c.r > 220 && c.g > 160 && c.b < 90;
    private static bool Steel((byte r, byte g, byte b) c) => c.r is > 150 and < 225 && Math.Abs(c.r - c.b) < 25 && Math.Abs(c.r - c.g) < 25;

    [Fact]
    public void A_two_gun_cart_fights_with_one_button_per_gun()
    {
        var script = PartStroke.For(Level12(), seed: BoomerSeed, startSeconds: 9f, saves: Players.QuestsShown) + Fight;
        var img = GameShot.Take("battle-two-guns", after: 15.5f, script: script, profile: Level12(), seed: BoomerSeed, saves: Players.QuestsShown).Picture();

        Assert.True(img.Share(60, 830, 520, 950, ShotOrange) > 0.1f, "two orange shot buttons along the bottom right");
    }

    [Fact]
    public void A_seat_carries_its_lance_into_battle()
    {
        var script = PartStroke.For(Level12(), seed: KnightSeed, startSeconds: 9f) + Fight;
        var img = GameShot.Take("battle-knight", after: 15.2f, script: script, profile: Level12(), seed: KnightSeed).Picture();

        Assert.True(img.Share(0, 300, 540, 760, Steel) > 0.002f, "the lance's steel head in the arena");
    }

    [Fact]
    public void The_home_page_shows_three_key_slots_with_the_keys_held()
    {
        var img = GameShot.Take("home-keys", after: 9.5f, profile: Level12(keys: 2), seed: KnightSeed).Picture();

        Assert.True(img.Share(395, 128, 515, 168, Gold) > 0.03f, "gold keys in the first slots");
    }
}
