using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The player's inventory of extra cart parts: the rules over the record, the information popup, and the part a
/// finger drags out of the bar onto the drawn cart. It lives for the whole process, so it never keeps anything of a
/// game scene: the player record, the camera and the cart are looked up again once a scene load has replaced them.
/// </summary>
public class InventoryManager : Behaviour
{
    public InventoryProfileSO inventoryProfile = new();

    public float moveItemSpeed = 10f;

    public CartPart? currentItem;

    /// <summary>The finger that drags <see cref="currentItem"/>; the bar's slot hands it over.</summary>
    public PointerEventData? pointer;

    private Coroutine? dragItemRoutine;
    private DataManager? dataManager;

    public DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    /// <summary>The record of the scene now running (a scene load replaces the record object).</summary>
    public InventoryData InventoryData => DataManager?.Data.InventoryData ?? new InventoryData();

    // looked up each time, not kept: kept, they would hold a left scene alive until the next use
    private static Camera? MainCamera => Camera.main;

    private static BallConstruction? BallConstruction => Global.Instance?.GetService<BallConstruction>(Global.ServiceType.BallConstruction);

    private static CartManager? CartManager => Global.Instance?.GetService<CartManager>(Global.ServiceType.CartManager);

    public bool EnableInventory => InventoryData.Count > 0;

    public bool IsShowInfo => InventoryData.Count > 0 && !InventoryData.OpenedInfo;

    public void CheckShowInfo()
    {
        if (IsShowInfo) ShowInventoryInfo();
    }

    /// <summary>Waits its turn behind any other popup; the flag is kept only once the popup is up or waiting.</summary>
    public void ShowInventoryInfo()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.QueuePopup<InventoryInfoCanvas>();
        if (!ui.IsPopupShownOrQueued<InventoryInfoCanvas>()) return;
        InventoryData.OpenedInfo = true;
        DataManager?.Save();
    }

    public InventoryItem[] GetRandomInventoryItems(int amount) => inventoryProfile.GetRandomItems(amount);

    public void AddItemAndSave(int id, int amount)
    {
        InventoryData.AddItem(id, amount);
        Save();
    }

    public void AddItemsAndSave(InventoryItem?[] items)
    {
        InventoryData.AddItems(items);
        Save();
    }

    public void RemoveItemAndSave(int id, int amount)
    {
        InventoryData.RemoveItem(id, amount);
        Save();
    }

    /// <summary>The held items the catalogue knows, in the record's order.</summary>
    public InventoryItem[] GetInventoryItems() =>
        [.. InventoryData.Items.Where(pair => pair.Value > 0).Select(pair => inventoryProfile.GetItem(pair.Key)).OfType<InventoryItem>()];

    public void CreateCurrentItem(int id)
    {
        var entry = inventoryProfile.GetItem(id);
        if (entry?.item is null) return;
        var made = Instantiate(entry.item);
        var part = made.GetComponent<CartPart>();
        if (part == null)
        {
            Debug.LogWarning($"Inventory item {id} makes no cart part.");
            Destroy(made);
            return;
        }
        RemoveCurrentItem();
        currentItem = part;
        CartPartLayers.Mark(part, CartType.Player);
        part.transform.position = FingerWorldPoint();
        part.transform.localScale = part.Type == CartPieceType.Wheel
            ? new Vector3(entry.defaultScale, entry.defaultScale, 1f)
            : new Vector3(entry.defaultScale);
        part.SetBodyType(RigidbodyType2D.Static);
        part.Init();
    }

    public void StartDragCurrentItem()
    {
        if (dragItemRoutine is not null) StopCoroutine(dragItemRoutine);
        dragItemRoutine = StartCoroutine(IEDragCurrentItem());
    }

    public void CreateAndDragCurrentItem(int id)
    {
        CreateCurrentItem(id);
        if (currentItem != null) StartDragCurrentItem();
    }

    /// <summary>Joins the dragged part to the drawn cart; false (and nothing joined) when there is no part or no cart.</summary>
    public bool SetupCurrentItemToCart()
    {
        var cart = CartManager?.CurrentCart;
        if (currentItem == null || cart == null) return false;
        cart.AddDefaultPart(currentItem);
        BallConstruction?.TryConnect(currentItem);
        if (currentItem.IsConnected) currentItem.NormalSelect();
        else currentItem.NormalWarning();
        currentItem = null;
        return true;
    }

    public void RemoveCurrentItem()
    {
        if (currentItem != null) Destroy(currentItem.gameObject);
        currentItem = null;
    }

    public void ReleaseCurrentItem() => currentItem = null;

    private IEnumerator IEDragCurrentItem()
    {
        while (currentItem != null)
        {
            var part = currentItem.transform;
            part.position = Vector3.Lerp(part.position, FingerWorldPoint(), Math.Clamp(Time.deltaTime * moveItemSpeed, 0f, 1f));
            if (BallConstruction is { } balls && balls.IsConnect(currentItem)) currentItem.NormalSelect();
            else currentItem.NormalWarning();
            yield return null;
        }
        dragItemRoutine = null;
    }

    private Vector3 FingerWorldPoint()
    {
        var screen = pointer?.position ?? Vector2.Zero;
        var camera = MainCamera;
        if (camera == null) return new Vector3(screen, 0f);
        var (origin, direction) = camera.ScreenPointToRay(screen);
        if (MathF.Abs(direction.Z) < 1e-5f) return origin with { Z = 0f };
        var point = origin + direction * (-origin.Z / direction.Z);
        return point with { Z = 0f };
    }

    private void Save() => DataManager?.Save();
}
