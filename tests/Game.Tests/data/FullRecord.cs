/*
 * Supplies a fixed, well-filled record for the round-trip and repair tests. Fill changes the Data
 * it is given, and the values are constant, so two filled records are equal. Other tests rely on
 * some of these numbers, such as level index 57 and 90 battles.
 */
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.data;

/// <summary>A record with every field and collection filled, as a long-played profile has it.</summary>
internal static class FullRecord
{
    /// <summary>
    /// Quotes and non-ASCII letters put JSON escaping and text encoding to the test.
    /// </summary>
    public const string Name = "Zoë \"Ink\" Ω";

    public static void Fill(Data d)
    {
        d.LevelIndex = 57;
        d.LevelTemp = 47;
        d.IsHardEnemy = true;
        d.ItemsData.AddItem(ItemType.Coin, 123456);
        d.ItemsData.AddItem(ItemType.Skipits, 3);
        d.ItemsData.AddItem(ItemType.GoldKey, 2);
        d.Music = false;
        d.Vibration = false;
        d.PlayerName = Name;
        // Spreads sixty distinct ids over five thousands: i = 0 gives 1000, i = 7 gives 3007, i =
        // 59 gives 5059.
        for (var i = 0; i < 60; i++) d.SkinData.unlockSkins.Add((1 + i % 5) * 1000 + i);
        foreach (var kind in Enum.GetValues<SkinType>()) d.SkinData.equippedSkins[kind] = (int)kind + 3;
        d.UpgradeData.levelDictionary[UpgradeType.Ink] = 20;
        d.UpgradeData.levelDictionary[UpgradeType.Armor] = 9;
        d.UpgradeData.levelDictionary[UpgradeType.Attack] = 4;
        d.UpgradeData.percentageDictionary[UpgradeType.Ink] = 31.5f;
        d.UpgradeData.percentageDictionary[UpgradeType.Armor] = 45f;
        d.ShotButtonTutorialDone = true;
        d.WinStreak = 6;
        d.StreakFirstRetry = true;
        // Quantities cycle from 0 to 3, so some items are present with a count of zero.
        for (var i = 0; i < 28; i++) d.InventoryData.items[10000 + i] = i % 4;
        d.InventoryData.openedInfo = true;
        d.CareerData.battleFought = 90;
        d.CareerData.bestWinStreak = 12;
        // Ids repeat after nine entries, so the list holds duplicates that must survive saving.
        for (var i = 0; i < 40; i++) d.CareerData.idWeapons.Add(i % 9);
        d.ShowMapAdventureInfo = true;
    }
}
