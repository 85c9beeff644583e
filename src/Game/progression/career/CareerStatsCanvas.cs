/*
 * Fills the popup with fresh figures each time it is shown. Show takes the name, avatar and level
 * from the player record and the rest from the career manager, found through the global service
 * registry. The widgets are optional, so a layout may leave some out. Numbers use the invariant
 * culture, so the device's language does not change them.
 */
using System.Globalization;
using Engine.UI;

namespace Tarvelin;

/// <summary>The career popup: the player's name, avatar and level, and every lifetime figure.</summary>
public class CareerStatsCanvas : Popup
{
    public const string ClosePlacement = "PanelCareerStats_Close";

    public Image? avatarImage;

    public LevelFrame? levelFrame;

    public Text? nameText;

    public Text? battleFoughtText;

    public Text? foesKilledText;

    public Text? winRateText;

    public Text? timesDiedText;

    public Text? currentStreakText;

    public Text? bestStreakText;

    public Text? hatsUnlockedText;

    public Text? upgradesText;

    public Text? weaponsFoundText;

    public SkinProfileSO? characterSkinProfile;

    private CareerManager? careerManager;

    /// <summary>
    /// The lookup is repeated on each read until it yields a manager, so a popup created before the
    /// manager registers can still find it.
    /// </summary>
    private CareerManager? CareerManager =>
        careerManager != null ? careerManager : careerManager = Global.Instance?.GetService<CareerManager>(Global.ServiceType.CareerManager);

    public override void Show()
    {
        base.Show();
        // With no record or no manager the popup still opens, but its widgets keep what they
        // showed before.
        if (DataManager.Instance is not { } dataManager || CareerManager is not { } career) return;
        var data = dataManager.Data;
        if (nameText is not null) nameText.text = data.PlayerName;
        // An equipped skin without an icon leaves the current picture in place instead of blanking
        // it.
        if (avatarImage is not null && characterSkinProfile?.GetIcon(data.SkinData.GetEquippedSkin(SkinType.Character)) is { } avatar)
            avatarImage.sprite = avatar;
        levelFrame?.Setup(data.LevelIndex);
        Write(battleFoughtText, Number(career.BattleFought));
        Write(foesKilledText, Number(career.FoesKilled));
        Write(winRateText, string.Format(CultureInfo.InvariantCulture, "{0}%", career.WinRate));
        Write(timesDiedText, Number(career.TimesDied));
        Write(currentStreakText, Number(career.CurrentStreak));
        Write(bestStreakText, Number(career.BestStreak));
        Write(hatsUnlockedText, Number(career.HatsUnlocked) + "/" + Number(career.TotalHats));
        Write(upgradesText, Number(career.Upgrades));
        Write(weaponsFoundText, Number(career.WeaponFound) + "/" + Number(career.TotalWeapons));
    }

    public void OnClick_ExitButton()
    {
        ButtonClicks.Report(ClosePlacement);
        Hide();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Write(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }
}
