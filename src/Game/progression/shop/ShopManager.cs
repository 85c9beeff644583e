using Engine;

namespace Tarvelin.Shop;

/// <summary>The shop service: keeps "shop.dat" with the daily offers and opens them again on each new local day.</summary>
public class ShopManager : Behaviour
{
    public const string FileName = "shop.dat";

    /// <summary>Whether the coin advert may be offered; set at every home state, cleared when it pays out.</summary>
    public static bool AllowAdGetCoin;

    private ShopData data = new();

    public ShopData Data => data;

    protected override void Awake() => Load();

    public void Init() { }

    public void Load()
    {
        data = SaveFiles.Current.Open<ShopData>(FileName);
        data.MakeSound();
    }

    public bool Save() => SaveFiles.Current.Save(FileName, data);

    /// <summary>On the first call of a later local calendar day both daily offers open again; true when they did.</summary>
    public bool TryNewDay()
    {
        var today = Clock.Now;
        if (!data.IsNewDay(today)) return false;
        data.Year = today.Year;
        data.DayOfYear = today.DayOfYear;
        data.DailySkipits = true;
        data.DailyCoin = true;
        Save();
        return true;
    }

    /// <summary>Closes one daily offer for today and writes it down at once, so a restart cannot pay it again.</summary>
    public void ClaimDaily(ItemType itemType)
    {
        if (itemType == ItemType.Coin) data.DailyCoin = false;
        else if (itemType == ItemType.Skipits) data.DailySkipits = false;
        else return;
        Save();
    }

    public bool IsDailyAvailable(ItemType itemType) => itemType switch
    {
        ItemType.Coin => data.DailyCoin,
        ItemType.Skipits => data.DailySkipits,
        _ => false,
    };

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();
}
