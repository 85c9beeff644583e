using Engine;
using Engine.UI;
using Tarvelin.Chest;

namespace Tarvelin;

/// <summary>
/// The autopilot at the chest popups, as a player: on the skin chest it taps closed chests until the three keys are
/// used, takes three more keys when it holds a skip token, then continues; on the win-streak chest it taps through
/// the boosts to the opening and on once the rewards are out. What it wins goes into the ledger.
/// </summary>
public sealed class ChestVisit(ScreenTapper tapper, AutoplayLedger ledger)
{
    /// <summary>A player's pause between two taps.</summary>
    public const float TapPause = 0.35f;

    private readonly SceneMark<Popup> counted = new();
    private bool rewardsCounted;
    private float nextTapAt;

    /// <summary>One step at a chest popup; false when the popup is no chest.</summary>
    public bool Play(Popup popup)
    {
        if (popup is not SkinChestCanvas and not WinStreakChestCanvas) return false;
        Notice(popup);
        if (Time.unscaledTime < nextTapAt) return true;
        nextTapAt = Time.unscaledTime + TapPause;
        if (popup is SkinChestCanvas skin) PlaySkinChest(skin);
        else PlayStreakChest((WinStreakChestCanvas)popup);
        return true;
    }

    /// <summary>A chest popup counts once, from the moment it is up: a skin chest opened by the run's last next press too.</summary>
    public void Notice(Popup? popup)
    {
        if (popup is not SkinChestCanvas and not WinStreakChestCanvas || counted.Is(popup)) return;
        counted.Set(popup);
        rewardsCounted = false;
        if (popup is SkinChestCanvas) ledger.ChestsOpened++;
    }

    private void PlaySkinChest(SkinChestCanvas chest)
    {
        if (chest.IsBusy) return;
        if (chest.continueButton is { activeSelf: true })
        {
            if (chest.addMoreKeysButton is { activeSelf: true } && chest.DataManager is { } data && data.IsEnoughSkipits()
                && tapper.Tap(chest.addMoreKeysButton)) return;
            CountSkin(chest);
            tapper.Tap(chest.continueButton);
            return;
        }
        var closed = chest.chestViews.FirstOrDefault(view => !chest.chestOpened.Contains(view.Index));
        if (closed is not null) tapper.Tap(closed.GetComponent<Button>());
    }

    private void CountSkin(SkinChestCanvas chest)
    {
        if (chest.hasSkinReward && chest.chestOpened.Contains(chest.specialIndex) && chest.chestPickerProfile.SkinReward is { } skin
            && !ledger.SkinsWon.Contains(skin.ID))
            ledger.SkinsWon.Add(skin.ID);
    }

    private void PlayStreakChest(WinStreakChestCanvas chest)
    {
        if (chest.isDone && !rewardsCounted)
        {
            rewardsCounted = true;
            ledger.ItemsWon += chest.rewardView.inventoryItems.Length;
        }
        tapper.Tap(chest.tapButton);
    }
}
