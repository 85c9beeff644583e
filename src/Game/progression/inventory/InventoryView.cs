/*
 * Fills the home page's bar from the items InventoryManager holds and keeps its slot objects for
 * reuse. Each enable runs Setup, which shows one slot per item, pads with empty ones and may then
 * add the touch hint. When the count drops, surplus slots are hidden rather than destroyed, so the
 * length of either list doesn't tell how many slots are in use.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The inventory bar of the home page: one slot per held item, then empty slots up to <see cref="SlotCount"/>.</summary>
public class InventoryView : Behaviour
{
    public const int SlotCount = 15;
    public static readonly Vector3 TutorialPosition = new(0f, 130f, 0f);

    public Transform itemViewParent = null!;
    public Template<InventoryItemView>? itemView;
    public Template? itemEmptyTemplate;
    public Template? tutorialTemplate;
    public List<InventoryItemView> itemViews = [];
    public List<GameObject> emptyViews = [];
    public GameObject? tutorial;

    private InventoryManager? inventoryManager;

    private InventoryManager? InventoryManager => inventoryManager != null
        ? inventoryManager
        : inventoryManager = Global.Instance?.GetService<InventoryManager>(Global.ServiceType.Inventory);

    public int FilledCount => itemViews.Count(view => view.gameObject.activeSelf);

    protected override void OnEnable()
    {
        Setup();
        // The hint is due while items are held and the info popup isn't yet marked opened; the
        // null check keeps a re-enabled bar from stacking a second hint.
        if (InventoryManager is { IsShowInfo: true } && tutorial == null && tutorialTemplate is not null)
        {
            tutorial = Instantiate(tutorialTemplate, transform);
            tutorial.transform.localPosition = TutorialPosition;
        }
    }

    public void Setup()
    {
        var manager = InventoryManager;
        var items = manager?.GetInventoryItems() ?? [];
        var n = items.Length;
        for (var i = 0; i < itemViews.Count; i++) itemViews[i].gameObject.SetActive(i < n);
        while (itemViews.Count < n && itemView is not null) itemViews.Add(Instantiate(itemView, itemViewParent));
        // Without a manager n is 0, so manager is non-null inside the loop; the second bound
        // covers a missing itemView template, which leaves fewer slots than items.
        for (var i = 0; i < n && i < itemViews.Count; i++)
        {
            itemViews[i].gameObject.SetActive(true);
            itemViews[i].Setup(items[i], manager!, this);
            itemViews[i].transform.SetSiblingIndex(i);
        }
        // With 12 items held, 15 - 12 = 3 empty slots follow; with 17 held the bar outgrows
        // SlotCount and none do.
        var empties = itemEmptyTemplate is null ? 0 : Math.Max(SlotCount - n, 0);
        while (emptyViews.Count < empties) emptyViews.Add(Instantiate(itemEmptyTemplate!, itemViewParent));
        for (var i = 0; i < emptyViews.Count; i++)
        {
            emptyViews[i].SetActive(i < empties);
            emptyViews[i].transform.SetAsLastSibling();
        }
    }

    /// <summary>A slot was touched: the hint has done its job.</summary>
    public void OnPointerDown()
    {
        if (tutorial == null) return;
        Destroy(tutorial);
        tutorial = null;
    }
}
