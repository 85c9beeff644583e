using Engine;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>The player record saved in "data.dat". Field order is the file's key order.</summary>
public class Data
{
    /// <summary>The highest level index a record holds; far beyond play, and its win reward still fits.</summary>
    public const int MaxLevelIndex = 999_999;

    /// <summary>The highest value a battle or streak counter holds, so counting on never wraps.</summary>
    public const int MaxCount = 1_000_000_000;

    [SerializeField] private int levelIndex;
    [SerializeField] private int levelTemp;
    [SerializeField] private bool isHardEnemy;
    [SerializeField] private ItemsData itemsData = new();
    [SerializeField] private bool music = true;
    [SerializeField] private bool sound = true;
    [SerializeField] private bool vibration = true;
    [SerializeField] private string playerName = "";
    [SerializeField] private SkinData skinData = new();
    [SerializeField] private UpgradeData upgradeData = new();
    [SerializeField] private bool shotButtonTutorialDone;
    [SerializeField] private int winStreak;
    [SerializeField] private bool streakFirstRetry;
    [SerializeField] private InventoryData inventoryData = new();
    [SerializeField] private CareerData careerData = new();
    [SerializeField] private bool showMapAdventureInfo;

    public int LevelIndex { get => levelIndex; set => levelIndex = value; }

    public int LevelTemp { get => levelTemp; set => levelTemp = value; }

    public bool IsHardEnemy { get => isHardEnemy; set => isHardEnemy = value; }

    public ItemsData ItemsData => itemsData ??= new();

    public bool Music { get => music; set => music = value; }

    public bool Sound { get => sound; set => sound = value; }

    public bool Vibration { get => vibration; set => vibration = value; }

    public string PlayerName { get => playerName ?? ""; set => playerName = value; }

    public SkinData SkinData => skinData ??= new();

    public UpgradeData UpgradeData => upgradeData ??= new();

    public bool ShotButtonTutorialDone { get => shotButtonTutorialDone; set => shotButtonTutorialDone = value; }

    public int WinStreak { get => winStreak; set => winStreak = value; }

    public bool StreakFirstRetry { get => streakFirstRetry; set => streakFirstRetry = value; }

    public InventoryData InventoryData => inventoryData ??= new();

    public CareerData CareerData => careerData ??= new();

    public bool ShowMapAdventureInfo { get => showMapAdventureInfo; set => showMapAdventureInfo = value; }

    /// <summary>One more, but never past <paramref name="max"/>: a count that cannot wrap.</summary>
    public static int CountUp(int value, int max) => (int)Math.Clamp(value + 1L, 0L, max);

    /// <summary>From level index 10 on, counts the battle and alternates hard opponents on even counts.</summary>
    public bool IncreaseLevelTemp()
    {
        if (levelIndex >= 10)
        {
            levelTemp = CountUp(levelTemp, MaxCount);
            isHardEnemy = levelTemp % 2 == 0;
        }
        return levelIndex > 9;
    }
}
