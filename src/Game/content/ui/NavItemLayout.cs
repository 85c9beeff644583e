/*
 * Builds one tab of the navigation bar and returns its NavItemView. A clear fill on the root
 * catches the taps, and the root's button passes them to the view's OnSelect. Above the fill lie
 * the highlight, then the content with its badge, then the lock cover. Whether the page exists
 * decides which of content and cover starts visible, and the nav type decides which notifier
 * drives the badge.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>One item of the navigation bar: highlight, icon and title, count badge and lock cover.</summary>
public static class NavItemLayout
{
    public const string SoonLabel = "Soon";

    public static NavItemView Build(Transform parent, NavType navType, string title, bool pageExists)
    {
        var root = UiKit.Node(navType.ToString(), parent);
        // The item takes its share of the bar by flexible width. The view keeps the element, so it
        // can change that share later.
        var element = root.gameObject.AddComponent<LayoutElement>(e => e.flexibleWidth = NavItemView.OriginWidth);
        // Alpha is 0, so nothing is seen, yet the graphic still receives raycasts and gives the
        // whole item a hit area.
        var hit = UiKit.Fill(root, new Color(1f, 1f, 1f, 0f), raycast: true);
        var select = UiKit.Node("Select", root.transform);
        // The negative top inset lets the highlight stick out 10 above the item.
        select.Stretch(0f, 0f, 0f, -10f);
        var selectImage = select.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.RoundedRect(30f, ScreenPalette.Blue, ScreenPalette.BlueDark, 5f, ScreenPalette.Ink);
            i.type = ImageType.Sliced;
            i.raycastTarget = false;
            // Starts unselected; the view holds this image and can enable it.
            i.enabled = false;
        });
        var content = UiKit.Node("Content", root.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 190f));
        var icon = UiKit.Icon(content.transform, ScreenIcons.Tab(navType), 120f);
        icon.rectTransform.anchoredPosition = new Vector2(0f, 22f);
        var titleText = UiKit.Label(content.transform, title, 34f, Color.white);
        titleText.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(200f, 50f));
        var (cover, lockText) = Cover(root.transform, pageExists);
        // The exact opposite of the cover's starting state, so an item begins with either its
        // content or its lock.
        content.gameObject.SetActive(pageExists);
        var item = root.gameObject.AddComponent<NavItemView>(v =>
        {
            v.icon = icon;
            v.titleText = titleText;
            v.selectImage = selectImage;
            v.layoutElement = element;
            v.content = content;
            v.lockObject = new NavItemView.Lock { cover = cover, lockText = lockText };
            // The badge hangs on the content, so it is hidden along with it while the item is
            // locked.
            v.notify = Badge(content.transform, navType);
            v.navType = navType;
        });
        var button = root.gameObject.AddComponent<Button>(b => b.targetGraphic = hit);
        button.onClick.AddListener(item.OnSelect);
        return item;
    }

    /// <summary>
    /// Builds the cover even for an existing page, only inactive, so the view always has a lock
    /// object and a text to work with.
    /// </summary>
    private static (GameObject cover, Text label) Cover(Transform root, bool pageExists)
    {
        var cover = UiKit.Node("Lock", root);
        cover.Stretch(4f, 4f, 4f, 4f);
        // The panel takes no raycasts, which leaves the tap to the clear fill on the root.
        UiKit.Panel(cover.gameObject, SpriteFactory.RoundedRect(26f, new Color(0.05f, 0.08f, 0.2f, 0.55f)), raycast: false);
        var padlock = UiKit.Icon(cover.transform, SpriteFactory.Icon(IconKind.Lock), 84f);
        padlock.rectTransform.anchoredPosition = new Vector2(0f, 24f);
        var label = UiKit.Label(cover.transform, SoonLabel, 32f, Color.white);
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(180f, 46f));
        cover.gameObject.SetActive(!pageExists);
        return (cover.gameObject, label);
    }

    /// <summary>
    /// Makes the red count badge and puts the notifier that suits the tab on it. Image and amount
    /// both start hidden, so a badge shows nothing until its notifier turns them on.
    /// </summary>
    private static NavItemNotify Badge(Transform content, NavType navType)
    {
        var badge = UiKit.Node("Notify", content).Place(new Vector2(1f, 1f), new Vector2(10f, -4f), new Vector2(56f, 56f));
        var image = badge.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(ScreenPalette.Red, 5f, ScreenPalette.Ink);
            i.raycastTarget = false;
            i.enabled = false;
        });
        var amount = UiKit.Label(badge.transform, "", 34f, Color.white);
        amount.rectTransform.Stretch();
        amount.gameObject.SetActive(false);
        // The shared wiring for the base type, which also serves the derived notifiers below.
        void Fill(NavItemNotify n)
        {
            n.image = image;
            n.amountText = amount;
        }
        return navType switch
        {
            NavType.Quests => badge.gameObject.AddComponent<Quest.QuestNotify>(Fill),
            NavType.Upgrade => badge.gameObject.AddComponent<UpgradeNotify>(Fill),
            NavType.Skins => badge.gameObject.AddComponent<SkinNotify>(n =>
            {
                Fill(n);
                // The skins notifier also needs the profiles to look through, copied here into a
                // fresh collection from the catalogues.
                n.skinProfiles = [.. SkinCatalogues.All()];
            }),
            _ => badge.gameObject.AddComponent<NavItemNotify>(Fill),
        };
    }
}
