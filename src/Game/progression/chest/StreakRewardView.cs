using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.MapAdventure;

namespace Tarvelin.Chest;

/// <summary>
/// The fan of rewards out of the win-streak chest. The rewards come from the map's band while the map adventure runs,
/// otherwise at random from the catalogue; a tile is built for each reward actually returned, and all are saved at once.
/// </summary>
public class StreakRewardView : Behaviour
{
    public const float ShowSeconds = 0.5f;
    public const float StepSeconds = 0.1f;

    public StreakRewardItem item = null!;

    /// <summary>What the copies of <see cref="item"/> are made from.</summary>
    public Template<StreakRewardItem>? itemTemplate;
    public Vector3 center;
    public float radius = 300f;
    public ItemProfileSO itemProfile = new();
    public StreakRewardItem[] items = [];
    public InventoryItem[] inventoryItems = [];

    private InventoryManager? inventoryManager;
    private DataManager? dataManager;
    private MapAdventureManager? mapAdventureManager;

    private InventoryManager? InventoryManager => inventoryManager != null
        ? inventoryManager
        : inventoryManager = Global.Instance?.GetService<InventoryManager>(Global.ServiceType.Inventory);

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    private MapAdventureManager? MapAdventureManager => mapAdventureManager != null
        ? mapAdventureManager
        : mapAdventureManager = Global.Instance?.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager);

    public void Setup(int amount)
    {
        var map = MapAdventureManager;
        var returned = map is { EnableMapAdventure: true } ? map.GetRewards(amount) : InventoryManager?.GetRandomInventoryItems(amount) ?? [];
        inventoryItems = [.. returned.OfType<InventoryItem>()];
        items = new StreakRewardItem[itemTemplate is null ? Math.Min(inventoryItems.Length, 1) : inventoryItems.Length];
        var owned = DataManager?.Data.InventoryData ?? new InventoryData();
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = i == 0 ? item : Instantiate(itemTemplate!, item.transform.parent);
            var reward = inventoryItems[i];
            items[i].Setup(reward.icon, itemProfile.GetFlareGlowSprite(reward.itemTier), !owned.HasItem(reward.id));
        }
        item.gameObject.SetActive(inventoryItems.Length > 0);
        InventoryManager?.AddItemsAndSave(inventoryItems);
    }

    /// <summary>The tiles grow at the centre, then fan out one by one; it ends once the last has started to move.</summary>
    public IEnumerator IEShow()
    {
        gameObject.SetActive(true);
        foreach (var tile in items)
        {
            RectTransform.Of(tile.gameObject).anchoredPosition = new Vector2(center.X, center.Y);
            tile.transform.localScale = Vector3.Zero;
            tile.transform.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }
        var step = items.Length == 0 ? 0f : 360f / items.Length * MathF.PI / 180f;
        var fan = items.Length == 1 ? 0f : radius;
        for (var i = 0; i < items.Length; i++)
        {
            yield return new WaitForSecondsRealtime(StepSeconds);
            var to = new Vector2(center.X + MathF.Cos(i * step) * fan, center.Y + MathF.Sin(i * step) * fan);
            RectTransform.Of(items[i].gameObject).DOAnchorPos(to, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }
}
