/*
 * Runs the map adventure screen headless and checks the prize cards pinned over chests on the
 * trail. The screen tests open the map at a chosen player level through OpenedAt, collect cards
 * with Previews, and follow a card to its chest through the target of its FollowWorldPoint. The
 * Setup tests skip the screen and fill a bare card built by Card inside a HeadlessHost. The map is
 * read from the Global service registry, so a scene must be alive before Manager is used.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.MapAdventure;

namespace Game.Tests.progression.map_adventure;

public class MapItemPreviewTests
{
    private static MapAdventureManager Manager => Global.Instance!.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager)!;

    /// <summary>
    /// Opens the map at the given level and steps two frames so that the cards exist and are placed
    /// before a test reads them. The caller owns the returned scene and must dispose it.
    /// </summary>
    private static (ScreenScene Screens, MapAdventure Map) OpenedAt(int level)
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = level;
            d.ShowMapAdventureInfo = true;
        });
        screens.Notify(EventID.OpenMapAdventure);
        screens.Host.Step(2);
        return (screens, Manager.mapAdventure!);
    }

    /// <summary>
    /// Passing true also returns cards on inactive objects, so the count covers cards that are not
    /// showing.
    /// </summary>
    private static MAItemPreview[] Previews(MapAdventure map) => map.GetComponentsInChildren<MAItemPreview>(true);

    [Fact]
    public void Each_chest_whose_band_opens_with_a_named_prize_shows_its_tier_card_icon_and_name()
    {
        var (screens, map) = OpenedAt(22);
        using var _ = screens;
        var previews = Previews(map);
        Assert.Equal([10018, 10021, 10024, 10026, 10027], previews.Select(p => p.id));
        Assert.Equal(["Propeller", "Sword", "Machinegun", "Missile", "Railgun"], previews.Select(p => p.nameText!.text));
        foreach (var preview in previews)
        {
            var item = InventoryCatalogue.Profile.GetItem(preview.id)!;
            Assert.Same(TierArt.Shared.GetLockSprite(item.itemTier), preview.background!.sprite);
            Assert.Same(item.icon, preview.icon!.sprite);
            // The pin's target is matched to a chest by reference, and that index picks the reward
            // profile. A card pinned to something else would give -1 and make the next line throw.
            var chest = Array.FindIndex(map.chests, c => ReferenceEquals(c.transform, preview.GetComponent<FollowWorldPoint>()!.target));
            Assert.Equal(preview.id, Manager.rewardProfiles[chest].GetIDs()[0]);
        }
        // The first chest has no card at this level, which shows that cards are made for some
        // chests and not others.
        Assert.DoesNotContain(previews, p => p.GetComponent<FollowWorldPoint>()!.target == map.chests[0].transform);
    }

    [Fact]
    public void A_card_stays_over_its_chest_while_the_trail_scrolls_and_lets_the_drag_through()
    {
        var (screens, map) = OpenedAt(19);
        using var _ = screens;
        var card = Previews(map)[0];
        var pin = card.GetComponent<FollowWorldPoint>()!;
        var before = RectTransform.Of(card.gameObject).position;
        Assert.InRange(before.Y, Screen.height * 0.3f, Screen.height * 0.8f);
        AssertOverChest(pin, before);
        var start = map.cameraGrip.position.Z;
        // The drag starts 60 pixels above the card's anchor, on the card itself, so the scroll
        // moves only if the card does not swallow the touch.
        var from = before + new Vector2(0f, 60f);
        screens.Drag(1, from, new Vector2(0f, -40f), frames: 6);
        Assert.True(map.cameraGrip.position.Z > start, "a drag that starts on a card still scrolls the trail");
        var after = RectTransform.Of(card.gameObject).position;
        // Screen Y grows upward, so a card that travels down with its chest ends with a smaller Y.
        Assert.True(after.Y < before.Y - 20f, $"the card moved down the screen with its chest: {before} to {after}");
        AssertOverChest(pin, after);
    }

    [Fact]
    public void A_card_behind_the_camera_is_hidden_and_shows_again_in_front()
    {
        var (screens, map) = OpenedAt(12);
        using var _ = screens;
        var pin = Previews(map)[0].GetComponent<FollowWorldPoint>()!;
        var chest = pin.target!;
        var home = chest.position;
        // Moves the chest three units behind the camera along its view axis, where a projected
        // point would be meaningless.
        chest.position = pin.cam!.transform.position - pin.cam.transform.forward * 3f;
        screens.Host.Step();
        Assert.Null(pin.ScreenPoint);
        // Hiding goes through the group's alpha, so the pin keeps running and can show the card
        // again once the chest returns.
        Assert.Equal(0f, pin.group!.alpha);
        chest.position = home;
        screens.Host.Step();
        Assert.Equal(1f, pin.group.alpha);
    }

    [Theory]
    [InlineData(10018, ItemTier.Epic, "Propeller")]
    [InlineData(10019, ItemTier.Legendary, "")]
    [InlineData(10027, ItemTier.Exclusive, "Railgun")]
    public void Setup_fills_the_card_from_the_catalogue(int id, ItemTier tier, string name)
    {
        using var host = new HeadlessHost();
        var preview = Card(id);
        preview.Setup();
        Assert.Same(TierArt.Shared.GetLockSprite(tier), preview.background!.sprite);
        Assert.Same(InventoryCatalogue.Profile.GetItem(id)!.icon, preview.icon!.sprite);
        Assert.Equal(name, preview.nameText!.text);
    }

    [Fact]
    public void Setup_with_an_id_outside_the_catalogue_leaves_the_card_as_it_was()
    {
        using var host = new HeadlessHost();
        var preview = Card(99999);
        // The marker text shows that Setup leaves early for an unknown id instead of clearing the
        // fields.
        preview.nameText!.text = "kept";
        preview.Setup();
        Assert.Equal("kept", preview.nameText.text);
        Assert.Null(preview.icon!.sprite);
    }

    /// <summary>
    /// Builds a card with its references filled in by the AddComponent callback. Setup is left to
    /// the test, which can change fields first.
    /// </summary>
    private static MAItemPreview Card(int id)
    {
        var go = new GameObject("Card");
        return go.AddComponent<MAItemPreview>(p =>
        {
            p.background = new GameObject("Background", go.transform).AddComponent<Image>();
            p.icon = new GameObject("Icon", go.transform).AddComponent<Image>();
            p.nameText = new GameObject("Name", go.transform).AddComponent<Text>();
            p.id = id;
            p.inventoryProfile = InventoryCatalogue.Profile;
            p.itemProfile = TierArt.Shared;
        });
    }

    /// <summary>
    /// The card must match the pin's own point within half a pixel, and sit at the chest or above
    /// it by at most a fifth of the screen height, for example 200 pixels on a 1000 pixel screen.
    /// </summary>
    private static void AssertOverChest(FollowWorldPoint pin, Vector2 cardPosition)
    {
        var chest = pin.cam!.WorldToScreenPoint(pin.target!.position);
        Assert.Equal(pin.ScreenPoint!.Value.X, cardPosition.X, 0.5f);
        Assert.InRange(cardPosition.X, chest.X - 10f, chest.X + 10f);
        Assert.InRange(cardPosition.Y, chest.Y, chest.Y + Screen.height * 0.2f);
    }
}
