/*
 * Carries one inventory item from its slot to the cart. OnPointerDown starts a hold, OnDrag and
 * Update both drive Follow, and OnPointerUp settles the result. Follow eases the icon toward the
 * finger until it crosses the slot's edge, then has InventoryManager create the part and drag it.
 * isHeld means a press is in progress, isOutside that the icon has left during it. The stored
 * amount drops only when the cart accepts the part.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// One slot of the inventory bar. A finger pulls the icon out; once any corner of it leaves the slot the part is made
/// at the finger and follows it, and on release over the arena it joins the cart (one unit used) or, over any widget,
/// goes back (nothing used).
/// </summary>
public class InventoryItemView : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Multiplied by the frame time to give the share of the gap closed: at 60 frames a second, 15
    /// / 60 closes a quarter per step.
    /// </summary>
    public const float IconFollowRate = 15f;

    public Image? background;
    public Image? image;
    public Text? amountText;
    public ItemProfileSO itemProfile = new();
    public InventoryItem? inventoryItem;
    public InventoryManager? inventoryManager;
    public InventoryView? inventoryView;
    public Vector2 offsetPos;
    public PointerEventData? pointer;
    public bool isOutside;
    public bool isEmpty;

    private Vector2 iconHome;
    private bool isHeld;

    public bool IsHeld => isHeld;

    private int Amount => inventoryItem is null || inventoryManager == null ? 0 : inventoryManager.InventoryData.GetAmount(inventoryItem.id);

    public void Setup(InventoryItem inventoryItem, InventoryManager inventoryManager, InventoryView inventoryView)
    {
        this.inventoryItem = inventoryItem;
        this.inventoryManager = inventoryManager;
        this.inventoryView = inventoryView;
        if (image != null)
        {
            image.sprite = inventoryItem.icon;
            // ReturnIcon always goes back to this spot, so Setup must run while the icon rests in
            // its slot.
            iconHome = image.rectTransform.anchoredPosition;
        }
        isHeld = isOutside = false;
        UpdateAmount();
        ChangeBackground(false);
    }

    public void UpdateAmount() => ShowAmount(Amount);

    public void ChangeBackground(bool isSelected)
    {
        if (background == null || inventoryItem is null) return;
        // The unlock sprite marks the slot being held and the lock sprite the idle one; neither
        // depends on the amount owned.
        var sprite = isSelected ? itemProfile.GetUnlockSprite(inventoryItem.itemTier) : itemProfile.GetLockSprite(inventoryItem.itemTier);
        if (sprite is not null) background.sprite = sprite;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        inventoryView?.OnPointerDown();
        UpdateAmount();
        // UpdateAmount has just refreshed isEmpty. The isHeld test keeps a second finger from
        // taking over the drag.
        if (isEmpty || image == null || isHeld) return;
        isHeld = true;
        isOutside = false;
        pointer = eventData;
        ChangeBackground(true);
        // Keeping this gap stops the icon from jumping to the fingertip: an icon at x 100 pressed
        // at x 110 stays 10 to the left.
        offsetPos = image.rectTransform.position - eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isHeld || isOutside) return;
        pointer = eventData;
        Follow();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isHeld) return;
        isHeld = false;
        ChangeBackground(false);
        ReturnIcon();
        // Read before it is cleared, because it tells whether there is a part to settle.
        var made = isOutside;
        isOutside = false;
        if (made && inventoryManager != null && inventoryItem is not null) Release(eventData.pointerCurrentRaycast != null);
        UpdateAmount();
    }

    /// <summary>The icon keeps easing toward the held finger between its moves, so a finger that stops past the slot still pulls it out.</summary>
    protected override void Update()
    {
        if (isHeld && !isOutside && pointer is not null) Follow();
    }

    protected override void OnDisable()
    {
        // A slot disabled during a drag cancels it: the icon goes home, the part is removed and no
        // unit is used.
        if (!isHeld) return;
        isHeld = isOutside = false;
        ReturnIcon();
        inventoryManager?.RemoveCurrentItem();
    }

    private void Follow()
    {
        if (image == null || pointer is null) return;
        ShowAmount(Amount);
        var icon = image.rectTransform;
        // The clamp prevents overshoot on a slow frame: 0.1 s gives 1.5, cut to 1, which puts the
        // icon exactly on its target.
        icon.position = Vector2.Lerp(icon.position, pointer.position + offsetPos, Math.Clamp(IconFollowRate * Time.unscaledDeltaTime, 0f, 1f));
        if (IsInsideParent(icon)) return;
        // Ends the following for this press, so it creates at most one part.
        isOutside = true;
        ReturnIcon();
        // Only the display counts the unit as gone: with 3 in stock the slot shows 2 until
        // release.
        ShowAmount(Amount - 1);
        if (inventoryManager == null || inventoryItem is null) return;
        // Handed over before the part is created, so the manager has the finger when the drag
        // begins.
        inventoryManager.pointer = pointer;
        inventoryManager.CreateAndDragCurrentItem(inventoryItem.id);
    }

    private void Release(bool overInterface)
    {
        if (overInterface || inventoryManager!.currentItem == null)
        {
            Debug.Log("Return Item");
            inventoryManager!.RemoveCurrentItem();
            return;
        }
        Debug.Log("Update Item");
        // The unit is taken only after the cart accepts the part; a refused part is removed at no
        // cost.
        if (inventoryManager.SetupCurrentItemToCart()) inventoryManager.RemoveItemAndSave(inventoryItem!.id, 1);
        else inventoryManager.RemoveCurrentItem();
    }

    private void ReturnIcon()
    {
        if (image != null) image.rectTransform.anchoredPosition = iconHome;
    }

    private void ShowAmount(int amount)
    {
        // Follows the stored amount, not the number displayed: dragging the last unit shows 0
        // while isEmpty stays false.
        isEmpty = Amount <= 0;
        if (amountText != null) amountText.text = Math.Max(amount, 0).ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsInsideParent(RectTransform icon)
    {
        // Without a parent there is no edge to cross, so the icon never counts as outside.
        if (icon.parentRect is not { } parent) return true;
        var area = parent.worldRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        icon.GetWorldCorners(corners);
        // One corner outside is enough. The minimum edges count as inside and the maximum edges as
        // outside.
        foreach (var c in corners)
            if (c.X < area.xMin || c.X >= area.xMax || c.Y < area.yMin || c.Y >= area.yMax) return false;
        return true;
    }
}
