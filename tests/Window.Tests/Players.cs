using Tarvelin;

namespace Window.Tests;

/// <summary>Player records the screen tests start from.</summary>
public static class Players
{
    /// <summary>Past the first levels, named, with coins to spend and a few skip tokens.</summary>
    public static readonly Action<Data> Seasoned = d =>
    {
        d.LevelIndex = 12;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 1250);
        d.ItemsData.AddItem(ItemType.Skipits, 3);
    };

    /// <summary>A named player at a level, with coins to spend.</summary>
    public static Action<Data> AtLevel(int levelIndex, int winStreak = 0) => d =>
    {
        d.LevelIndex = levelIndex;
        d.PlayerName = "Tarva";
        d.WinStreak = winStreak;
        d.ItemsData.AddItem(ItemType.Coin, 1250);
    };

    /// <summary>A named player at a level with armour and attack bought up high: wins by driving at the bot and firing.</summary>
    public static Action<Data> Strong(int levelIndex) => d =>
    {
        AtLevel(levelIndex)(d);
        foreach (var type in new[] { Tarvelin.Upgrade.UpgradeType.Armor, Tarvelin.Upgrade.UpgradeType.Attack })
        {
            d.UpgradeData.levelDictionary[type] = 30;
            d.UpgradeData.percentageDictionary[type] = 200f;
        }
    };

    /// <summary>Writes a quest file with the first three quests already drawn: drawing them would take from the seed.</summary>
    public static void QuestsShown() => SaveFiles.Current.Save(Tarvelin.Quest.QuestManager.FileName,
        new Tarvelin.Quest.QuestData { quests = [new(0), new(1), new(2)] });
}
