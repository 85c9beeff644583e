using Engine;

namespace Tarvelin;

/// <summary>
/// Keeps the autopilot's own account of keys, inventory items and skins over a run, from what it saw happen: keys
/// picked up, three taken for each chest popup it met, items won from streak chests and used on carts, skins won in
/// chests. At the end the account is checked against the saved player record.
/// </summary>
public sealed class AutoplayLedger
{
    private bool started;
    private int startKeys;
    private int startItems;
    private int lastKeys;
    private int keysGained;
    private int keysGone;

    public int ChestsOpened { get; set; }

    public int ItemsWon { get; set; }

    public int ItemsUsed { get; set; }

    public List<int> SkinsWon { get; } = [];

    public int MapWalks { get; set; }

    public int MapLooks { get; set; }

    /// <summary>Once a frame: the key balance's rises are pickups, its falls must be chest payments.</summary>
    public void Watch(Data data)
    {
        var keys = data.ItemsData.GoldKey;
        if (!started)
        {
            started = true;
            startKeys = lastKeys = keys;
            startItems = ItemCount(data);
            return;
        }
        if (keys > lastKeys) keysGained += keys - lastKeys;
        else keysGone += lastKeys - keys;
        lastKeys = keys;
    }

    /// <summary>The account against the saved record, with any change since the last frame watched; a mismatch is logged as an error.</summary>
    public IEnumerable<string> Close(Data saved)
    {
        Watch(saved);
        var expectedKeys = startKeys + keysGained - GameManager.ChestKeyCost * ChestsOpened;
        var expectedItems = startItems + ItemsWon - ItemsUsed;
        var items = ItemCount(saved);
        var skinsMissing = SkinsWon.Count(id => !saved.SkinData.HasUnlock(id));
        yield return $"ledger: keys {startKeys} + {keysGained} picked - {GameManager.ChestKeyCost * ChestsOpened} for {ChestsOpened} chests = " +
            $"{expectedKeys}, saved {saved.ItemsData.GoldKey}; items {startItems} + {ItemsWon} won - {ItemsUsed} used = {expectedItems}, " +
            $"saved {items}; skins {SkinsWon.Count} won, {SkinsWon.Count - skinsMissing} saved; map {MapWalks} walks, {MapLooks} looks";
        if (started && (expectedKeys != saved.ItemsData.GoldKey || keysGone != GameManager.ChestKeyCost * ChestsOpened))
            Debug.LogError($"Autoplay ledger: the keys do not add up ({keysGone} went, {ChestsOpened} chests opened).");
        if (started && expectedItems != items) Debug.LogError("Autoplay ledger: the inventory items do not add up.");
        if (skinsMissing > 0) Debug.LogError($"Autoplay ledger: {skinsMissing} skins won in chests are not saved.");
    }

    private static int ItemCount(Data data) => data.InventoryData.Items.Values.Where(count => count > 0).Sum();
}
