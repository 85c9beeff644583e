using Engine;
using Engine.UI;

namespace Tarvelin.MapAdventure;

/// <summary>A card on the map showing an item its band gives: the tier's card, the item's icon and its name.</summary>
public class MAItemPreview : Behaviour
{
    public Image? background;
    public Image? icon;
    public Text? nameText;
    public int id;
    public InventoryProfileSO inventoryProfile = new();
    public ItemProfileSO itemProfile = new();

    /// <summary>Filled once when the map is authored.</summary>
    public void Setup()
    {
        var item = inventoryProfile.GetItem(id);
        if (item is null) return;
        if (background != null) background.sprite = itemProfile.GetLockSprite(item.itemTier);
        if (icon != null) icon.sprite = item.icon;
        if (nameText != null) nameText.text = inventoryProfile.GetName(id);
    }
}
