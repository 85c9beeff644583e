using Engine;

namespace Tarvelin;

/// <summary>
/// The developer panel: 1000 coins, or every skin of the catalogues it is given. Opened and closed on the
/// desktop with Ctrl+Shift+F12, a chord no player presses by accident.
/// </summary>
public class Cheat : Behaviour
{
    public const int CoinGift = 1000;

    public GameObject? panel;

    public List<int[]> skinCatalogues = [];

    public static bool IsToggleChord() =>
        (Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl))
        && (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift))
        && Input.GetKeyDown(KeyCode.F12);

    protected override void Update()
    {
        if (panel != null && IsToggleChord()) panel.SetActive(!panel.activeSelf);
    }

    public void OnClick_AddCoinButton() => DataManager.Instance!.AddCoinAndSave(CoinGift);

    public void OnClick_UnlockSkinButton()
    {
        var manager = DataManager.Instance!;
        var unlocked = manager.Data.SkinData.unlockSkins;
        foreach (var id in skinCatalogues.SelectMany(c => c))
            if (!unlocked.Contains(id)) unlocked.Add(id);
        manager.Save();
    }
}
