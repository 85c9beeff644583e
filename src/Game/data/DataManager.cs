/*
 * Wraps the record held by the DataController on the same object and adds the rules for levels,
 * prices, coins and names. Changes to items, switches and a typed name follow one order: alter the
 * record, save it, then notify the bus, so listeners read values already stored. Level, streak and
 * battle counters are saved without an event of their own. Awake claims the single instance and
 * loads the record before anything reads it; the other managers are looked up on first use.
 */
using Engine;
using Tarvelin.Audio;
using Tarvelin.Quest;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// The only way the game reads and changes the player record. Every change is saved at once and raises
/// its bus event; coin changes also feed the quests.
/// </summary>
public class DataManager : Behaviour
{
    public const int MaxPlayerNameLength = 24;

    /// <summary>
    /// Lowest level index at which each feature opens, by feature index: feature 2 opens at 10,
    /// feature 5 at 30, and the zeros are open from the start.
    /// </summary>
    public static readonly int[] LevelUnlockFeatures = [0, 0, 10, 0, 0, 30];

    private DataController? dataController;
    private EventManager? eventManager;
    private VibrationManager? vibrationManager;
    private AudioManager? audioManager;

    public static DataManager? Instance { get; internal set; }

    public Data Data => DataController.data;

    public bool IsBoss => Data.LevelIndex % 10 == 9;

    public bool IsDrawTutorial => Data.LevelIndex == 0;

    public string Level => Data.LevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// True at level indexes 15, 20, 25 and so on while a streak runs; 10 itself is excluded.
    /// </summary>
    public bool IsRewardStreak => Data.LevelIndex > 10 && Data.WinStreak > 0 && Data.LevelIndex % 5 == 0;

    public bool IsUpgradeTutorial => Data.UpgradeData.IsEmpty() && IsEnoughItem(ItemType.Coin, GetPriceUpgrade(UpgradeType.Ink));

    private DataController DataController => dataController ??= GetComponent<DataController>()!;

    /// <summary>
    /// The engine's null test also catches a destroyed manager, so a stale cached reference is
    /// looked up again; ??= would keep it.
    /// </summary>
    private EventManager EventManager => eventManager != null ? eventManager : eventManager = global::EventManager.Instance!;

    private VibrationManager VibrationManager =>
        vibrationManager != null ? vibrationManager : vibrationManager = Global.Instance!.GetService<VibrationManager>(Global.ServiceType.Vibration)!;

    private AudioManager AudioManager =>
        audioManager != null ? audioManager : audioManager = Global.Instance!.GetService<AudioManager>(Global.ServiceType.Audio)!;

    protected override void Awake()
    {
        if (!SoleInstance.Claim(Instance, this)) return;
        Instance = this;
        // Either component's Awake may run first; IsLoaded keeps the second from loading again.
        // The name check below needs the loaded record.
        if (!DataController.IsLoaded) DataController.Load();
        SetPlayerName();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public bool IsEnoughItem(ItemType itemType, int amount) => Data.ItemsData.AmountItem(itemType) >= amount;

    public bool IsEnoughGoldKeys() => Data.ItemsData.GoldKey > 2;

    public bool IsEnoughSkipits() => Data.ItemsData.Skipits > 0;

    /// <summary>
    /// An index outside the table takes the nearest entry: -1 reads entry 0, and 9 reads entry 5,
    /// locked below level index 30.
    /// </summary>
    public bool IsLockFeature(int index) =>
        Data.LevelIndex < LevelUnlockFeatures[Math.Clamp(index, 0, LevelUnlockFeatures.Length - 1)];

    /// <summary>
    /// Ink has two price rules, and level index 40 still uses the earlier one; IncreaseLevelUpgrade
    /// splits at the same point.
    /// </summary>
    public int GetPriceUpgrade(UpgradeType upgradeType)
    {
        var upgrades = Data.UpgradeData;
        if (upgradeType != UpgradeType.Ink) return upgrades.GetPriceUpgrade(upgradeType);
        return Data.LevelIndex <= 40 ? upgrades.GetPriceUpgradeInkBeforeRound40() : upgrades.GetPriceUpgradeInkAfterRound40();
    }

    public int GetIncreasePercentage(UpgradeType upgradeType)
    {
        Data.UpgradeData.CheckPercentage(upgradeType);
        return Data.UpgradeData.GetIncreasePercentage(upgradeType);
    }

    /// <summary>
    /// The division drops the remainder before multiplying, so the reward rises by 50 every nine
    /// levels: 0 to 8 give 50, 9 gives 100, 20 gives 150. The long arithmetic keeps large indexes
    /// from wrapping before the clamp.
    /// </summary>
    public int GetRewardWinCoin(int levelIndex) => (int)Math.Clamp(Math.Max(levelIndex, 0) / 9 * 50L + 50, 0, int.MaxValue);

    /// <summary>
    /// Free until StreakFirstRetry is set, then the price equals the win reward at the current
    /// level index.
    /// </summary>
    public int GetPriceTryAgainLoseStreak() => Data.StreakFirstRetry ? GetRewardWinCoin(Data.LevelIndex) : 0;

    public void Save() => DataController.Save();

    public void WinLevel()
    {
        // Raised before the reward is worked out, so winning at level index 8 pays the 100 coins
        // of index 9. Coin listeners therefore see the new level but still the old streak.
        Data.LevelIndex = Data.CountUp(Data.LevelIndex, Data.MaxLevelIndex);
        AddCoinAndSave(GetRewardWinCoin(Data.LevelIndex));
        Data.WinStreak = Data.CountUp(Data.WinStreak, Data.MaxCount);
        if (Data.WinStreak > Data.CareerData.bestWinStreak) Data.CareerData.bestWinStreak = Data.WinStreak;
        // The coin step has already saved once; this save adds the streak values changed since.
        Save();
    }

    public void BattleCount()
    {
        Data.CareerData.battleFought = Data.CountUp(Data.CareerData.battleFought, Data.MaxCount);
        Data.IncreaseLevelTemp();
        Save();
    }

    public void AddItemAndSave(ItemType itemType, int amount)
    {
        Data.ItemsData.AddItem(itemType, amount);
        Save();
        EventManager.Notify(new EventData<ItemType>(EventID.UpdateItem, itemType));
        if (itemType != ItemType.Coin) return;
        // Spending is a negative amount, but the quest message carries its size: -200 reports 200
        // spent.
        var quest = amount < 0 ? QuestType.Spend200Coins : QuestType.Collect500Coins;
        // Widened to long because Math.Abs throws on int.MinValue; the result is then capped at
        // int.MaxValue.
        EventManager.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(quest, (int)Math.Min(Math.Abs((long)amount), int.MaxValue))));
    }

    public void AddCoinAndSave(int amount)
    {
        // Zero stops here: no save, no event and no sound.
        if (amount == 0) return;
        AddItemAndSave(ItemType.Coin, amount);
        if (amount > 0)
        {
            VibrationManager.PlayHaptic(HapticType.LightImpact);
            AudioManager.PlaySound(SoundType.CollectCoin);
        }
        else
        {
            AudioManager.PlaySound(SoundType.SpendCoin);
        }
    }

    public void AddSkipitsAndSave(int amount) => AddItemAndSave(ItemType.Skipits, amount);

    public void AddGoldKeyAndSave(int amount)
    {
        AddItemAndSave(ItemType.GoldKey, amount);
        if (amount > 0) AudioManager.PlaySound(SoundType.CollectKey);
    }

    public void SetMusicAndSave(bool value) => SetSwitch(() => Data.Music = value, EventID.UpdateMusic);

    public void SetSoundAndSave(bool value) => SetSwitch(() => Data.Sound = value, EventID.UpdateSound);

    public void SetVibrationAndSave(bool value) => SetSwitch(() => Data.Vibration = value, EventID.UpdateVibration);

    /// <summary>Stores a name typed by the player; a name too long or holding control characters is refused.</summary>
    public bool SetPlayerName(string name)
    {
        // An empty name is accepted, and the next Awake then replaces it with a generated one.
        if (!IsValidPlayerName(name))
        {
            Debug.LogWarning($"Player name refused: it must be at most {MaxPlayerNameLength} characters without control characters.");
            return false;
        }
        Data.PlayerName = name;
        Save();
        EventManager.Notify(EventID.UpdatePlayerName);
        return true;
    }

    /// <summary>Gives a new player a generated name, saved at once.</summary>
    public void SetPlayerName()
    {
        // An existing name is kept. No event is raised for a generated one, so Awake does not need
        // the bus to exist yet.
        if (!string.IsNullOrEmpty(Data.PlayerName)) return;
        Data.PlayerName = "Player " + Random.Range(1, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Save();
    }

    /// <summary>
    /// Changes level and percentage together; this method itself neither saves nor notifies.
    /// </summary>
    public void IncreaseLevelUpgrade(UpgradeType upgradeType)
    {
        var upgrades = Data.UpgradeData;
        upgrades.IncreaseLevel(upgradeType);
        if (upgradeType == UpgradeType.Ink && Data.LevelIndex <= 40) upgrades.IncreasePercentageInkBeforeRound40();
        else upgrades.IncreasePercentage(upgradeType);
    }

    public void ResetWinStreak()
    {
        Data.WinStreak = 0;
        Save();
    }

    public static bool IsValidPlayerName(string? name) =>
        name is not null && name.Length <= MaxPlayerNameLength && !name.Any(char.IsControl);

    private void SetSwitch(Action set, EventID eventID)
    {
        set();
        Save();
        EventManager.Notify(eventID);
    }
}
