using Engine;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>
/// The skins page: the player's whole cart on the preview rig above, a tab per skin kind below, and a button for
/// more coins (a skip token, else a rewarded advert).
/// </summary>
public class SkinsCanvas : NavPanel
{
    public const string MoreCoinPlacement = "PanelSkins_MoreCoin";
    public const int MoreCoinReward = 200;

    public GameObject? skipitsObject;

    public SkinOverview? skinOverview;

    public SkinPreview? skinPreview;

    private DataManager? dataManager;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    public void Init(SkinPreview skinPreview)
    {
        this.skinPreview = skinPreview;
        skinOverview?.Init(skinPreview);
    }

    public override void Show()
    {
        skipitsObject?.SetActive(DataManager.IsEnoughSkipits());
        skinPreview?.Show(PreviewType.Skins);
        skinOverview?.ShowPicture();
        base.Show();
    }

    public override void Hide()
    {
        skinPreview?.Hide();
        base.Hide();
    }

    public void OnClick_GetCoinButton()
    {
        TokenOrAdvert.Pay(MoreCoinPlacement, () => DataManager.AddCoinAndSave(MoreCoinReward));
        skipitsObject?.SetActive(DataManager.IsEnoughSkipits());
    }
}
