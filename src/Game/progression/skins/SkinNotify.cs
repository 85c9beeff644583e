namespace Tarvelin;

/// <summary>The badge on the skins tab: how many locked skins the coins buy now.</summary>
public class SkinNotify : CoinBadge
{
    public SkinProfileSO[] skinProfiles = [];

    private DataManager? dataManager;
    private SkinData? skinData;

    private DataManager? DataManager => dataManager ??= DataManager.Instance;

    private SkinData? SkinData => skinData ??= DataManager?.Data.SkinData;

    public override void UpdateNotify()
    {
        if (DataManager is not { } data || SkinData is not { } skins) return;
        UpdateNotify(SkinShopRules.AffordableCount(skinProfiles, skins, data.Data.ItemsData.AmountItem(ItemType.Coin)));
    }
}
