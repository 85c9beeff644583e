/*
 * Builds the home page under one canvas root and returns the HomeCanvas that drives it. The key
 * counter, boss badge, goal line and map button come first, because the component's initialiser
 * takes them. The two button sets come after it, because their click handlers are methods of
 * HomeCanvas, and its remaining fields are then filled in. Both sets carry the same two actions
 * and differ in place and size: one for the plain page, one for the page with the inventory bar.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The home page over the drawing area: key counter, boss badge and the fight buttons in two layouts.</summary>
public static class HomePageLayout
{
    public const int SortingOrder = 0;

    public static Template<HomeCanvas> Template() => Template<HomeCanvas>.Of(nameof(HomeCanvas), Build);

    private static HomeCanvas Build(GameObject go)
    {
        UiKit.CanvasRoot(go, SortingOrder);
        var root = go.transform;
        var keyStatus = KeySlots(root);
        var keyPill = RectTransform.Of(keyStatus.gameObject);
        var boss = BossBadge(root);
        var goal = GoalLineLabel(root);
        var map = MapButtonLayout.Build(root);
        // The index is the numeric value of NavType.Home, so reordering that enum changes what is
        // stored here.
        var home = go.AddComponent<HomeCanvas>(h =>
        {
            h.goalLine = goal;
            h.index = (int)NavType.Home;
            h.keyStatus = keyStatus;
            h.keyObject = keyPill.gameObject;
            h.bossFight = boss;
            h.mapAdventureButton = map;
            // Both map positions are handed over together, so HomeCanvas has one for each button
            // layout.
            h.mapPosForDefault = MapButtonLayout.DefaultPosition;
            h.mapPosForInventory = MapButtonLayout.InventoryPosition;
        });
        // The first set stands near the bottom centre, with play to the right at x 185 and boost
        // to the left at x -300.
        var (parent, play, boost, token) = Buttons(root, "Buttons", home, new Vector2(185f, 290f), new Vector2(560f, 190f),
            new Vector2(-300f, 310f), new Vector2(330f, 150f));
        // The second set takes its places and sizes from InventoryBarLayout, so that the buttons
        // and the bar are laid out from one source.
        var (inventoryParent, inventoryPlay, inventoryBoost, inventoryToken) = Buttons(root, "InventoryButtons", home,
            InventoryBarLayout.PlayPosition, InventoryBarLayout.PlaySize, InventoryBarLayout.BoostPosition, InventoryBarLayout.BoostSize);
        home.buttonParent = parent;
        home.playButton = play;
        home.weaponBoostButton = boost;
        home.inventoryButtonParent = inventoryParent;
        home.inventoryPlayButton = inventoryPlay;
        home.inventoryWeaponBoostButton = inventoryBoost;
        // The token mark of the plain set is the one HomeCanvas gets; the inventory set's mark
        // stays with its own boost button.
        home.skipitsObject = token;
        inventoryToken.transform.SetParent(inventoryBoost.transform, false);
        // The bar is built inside the inventory set's parent, so switching that parent on or off
        // takes the bar along with the buttons. It starts 20 above the navigation bar.
        InventoryBarLayout.Build(inventoryParent.transform, BaseFrameLayout.NavBarHeight + 20f);
        UpgradeHintLayout.AddButtonTutorial(root);
        return home;
    }

    /// <summary>Over the open sky between the counters and the cart, clear of the ink bar.</summary>
    private static GoalLine GoalLineLabel(Transform root)
    {
        // Anchored to the top centre, so the negative y measures downwards from the top edge.
        var holder = UiKit.Node("GoalLine", root).Place(new Vector2(0.5f, 1f), new Vector2(40f, -640f), new Vector2(860f, 150f));
        var label = UiKit.Label(holder.transform, "", 58f, Color.white);
        label.rectTransform.Stretch();
        return holder.gameObject.AddComponent<GoalLine>(g => g.label = label);
    }

    /// <summary>Three key slots on a dark pill at the top right, clear of the ink gauge: a gold key in each slot the
    /// player fills, a faint socket in the rest.</summary>
    private static KeyStatus KeySlots(Transform root)
    {
        const float slot = 74f;
        // The width is three slots of 74 plus 20 of padding at each end, 262 in all. The 3 is
        // written out while the number of icons comes from GameManager.ChestKeyCost, so the two
        // have to be changed together.
        var pill = UiKit.Node("KeyStatus", root).Place(new Vector2(1f, 1f), new Vector2(-40f, -250f), new Vector2(3 * slot + 40f, 90f));
        UiKit.Panel(pill.gameObject, SpriteFactory.RoundedRect(40f, ScreenPalette.Pill), raycast: false);
        var images = new Image[GameManager.ChestKeyCost];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = UiKit.Icon(pill.transform, SpriteFactory.Icon(IconKind.Key), slot);
            // The slots start at x 20, 94 and 168; the last ends at 242, which leaves the same 20
            // free on the right.
            images[i].rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f + i * slot, 0f), new Vector2(slot, slot));
        }
        return pill.gameObject.AddComponent<KeyStatus>(k =>
        {
            k.images = images;
            // The order carries the meaning: the faint socket is element 0 and the gold key
            // element 1.
            k.keySprites = [SpriteFactory.Circle(new Color(1f, 1f, 1f, 0.22f), 4f, new Color(1f, 1f, 1f, 0.35f)), SpriteFactory.Icon(IconKind.Key)];
        });
    }

    private static GameObject BossBadge(Transform root)
    {
        var badge = UiKit.Card("BossFight", root, ScreenPalette.Red, ScreenPalette.RedDark, 44f);
        badge.Place(new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(420f, 110f));
        // The badge drops in from y -60 to -240 on unscaled time. The target repeats the resting
        // position given to Place above, so move both together.
        badge.gameObject.AddComponent<TweenUIMove>(m =>
        {
            m.startPos = new Vector3(0f, -60f, 0f);
            m.targetPos = new Vector3(0f, -240f, 0f);
            m.duration = 0.45f;
            m.ease = Ease.OutBack;
            m.ignoreTimeScale = true;
            m.playOnShow = true;
        });
        var skull = UiKit.Icon(badge.transform, ScreenIcons.Skull(), 96f);
        skull.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(96f, 96f));
        UiKit.Label(badge.transform, "BOSS FIGHT", 52f, Color.white).rectTransform.Stretch(100f, 0f, 10f, 0f);
        return badge.gameObject;
    }

    /// <summary>
    /// Makes one set of play and boost buttons under a stretched parent and returns the objects, so
    /// the caller can store them in the fields for that layout. The offsets are measured from the
    /// bottom centre of the page.
    /// </summary>
    private static (GameObject parent, GameObject play, GameObject boost, GameObject token) Buttons(Transform root, string name,
        HomeCanvas home, Vector2 playPos, Vector2 playSize, Vector2 boostPos, Vector2 boostSize)
    {
        var parent = UiKit.Node(name, root);
        parent.Stretch();
        var play = UiKit.Button("PlayButton", parent.transform, "FIGHT!", ScreenPalette.Green, ScreenPalette.GreenDark,
            home.OnClick_PlayButton, 84f);
        play.defaultFocus = true;
        play.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), playPos, playSize);
        UiKit.PopIn(play.gameObject);
        var boost = UiKit.Button("WeaponBoostButton", parent.transform, "BOOST", ScreenPalette.Yellow, ScreenPalette.Orange,
            home.OnClick_WeaponBoostButton, 60f);
        boost.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), boostPos, boostSize);
        var token = UiKit.Icon(boost.transform, SpriteFactory.Icon(IconKind.Gem), 80f);
        // Pinned to the button's top right corner and pushed outwards, so the mark overhangs the
        // edge instead of covering the text.
        token.rectTransform.Place(new Vector2(1f, 1f), new Vector2(6f, 24f), new Vector2(80f, 80f));
        // Both buttons start hidden, while their parent is left active. Whoever shows a layout has
        // to switch on the buttons as well as the parent.
        play.gameObject.SetActive(false);
        boost.gameObject.SetActive(false);
        return (parent.gameObject, play.gameObject, boost.gameObject, token.gameObject);
    }
}
