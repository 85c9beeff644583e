/*
 * Turns the saved player record into the figures the career popup shows. Each figure is computed
 * from the record whenever it is read, so nothing has to be refreshed after a battle. Awake
 * registers the component as a global service, Start fills in an older record, and OnDestroy
 * withdraws the registration.
 */
using Engine;

namespace Tarvelin;

/// <summary>The player's lifetime figures, worked out from the player record and its career counters.</summary>
public class CareerManager : Behaviour
{
    public SkinProfileSO? hatProfile;

    public WeaponProfileSO? weaponProfile;

    private DataManager? dataManager;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    private Data Data => DataManager.Data;

    private CareerData CareerData => Data.CareerData;

    public int BattleFought => CareerData.BattleFought;

    /// <summary>
    /// The level index doubles as the number of wins, here and in WinRate and TimesDied.
    /// </summary>
    public int FoesKilled => Data.LevelIndex;

    public int WinRate => CareerRules.WinRate(Data.LevelIndex, CareerData.BattleFought);

    /// <summary>
    /// 10 battles at level index 7 give 3; a level index above the battle count gives 0.
    /// </summary>
    public int TimesDied => Math.Max(0, CareerData.BattleFought - Data.LevelIndex);

    public int CurrentStreak => Data.WinStreak;

    public int BestStreak => CareerData.BestWinStreak;

    public int HatsUnlocked => Data.SkinData.GetTotalUnlocked(SkinType.Hat);

    public int TotalHats => (hatProfile?.GetTotalQuantity() ?? 1) - 1;

    public int Upgrades => Data.UpgradeData.GetTotalLevel();

    public int WeaponFound => CareerData.WeaponCount;

    public int TotalWeapons => weaponProfile?.GetTotalQuantity() ?? 0;

    protected override void Awake() => Global.Instance?.AddService(Global.ServiceType.CareerManager, this);

    protected override void Start()
    {
        if (DataManager.Instance is null) return;
        if (CareerRules.FillInOlderProfile(Data)) DataManager.Save();
    }

    protected override void OnDestroy()
    {
        var registry = Global.Instance;
        // Only its own registration is removed, so another manager registered in the slot stays.
        if (registry != null && ReferenceEquals(registry.GetService<CareerManager>(Global.ServiceType.CareerManager), this))
            registry.RemoveService(Global.ServiceType.CareerManager);
    }
}
