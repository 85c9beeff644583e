/*
 * Shows one saved on/off setting as a pair of images and flips it on click. The saved data holds
 * the state: feelType picks the flag, Active reads it, and a click writes the opposite through the
 * data manager before the images are redrawn from it. Awake has to run before the rest, since
 * Active dereferences the manager cached there.
 */
using Engine;
using Engine.UI;

namespace Tarvelin.Audio;

/// <summary>One switch of the settings popup: music, sound or vibration, with its on and off images.</summary>
public class FeelSettingButton : Behaviour
{
    public Image? background;

    public Image? icon;

    public Sprite?[] backgroundSprites = new Sprite?[2];

    public Sprite?[] iconSprites = new Sprite?[2];

    public FeelType feelType;

    private DataManager? dataManager;

    public bool Active => feelType switch
    {
        FeelType.Music => dataManager!.Data.Music,
        FeelType.Sound => dataManager!.Data.Sound,
        FeelType.Vibration => dataManager!.Data.Vibration,
        _ => false,
    };

    protected override void Awake() => dataManager = DataManager.Instance;

    protected override void OnEnable() => SetupUI(Active);

    public void SetupUI(bool active)
    {
        // Index 0 is the off image and 1 the on image, so both arrays need two entries in that
        // order.
        var index = active ? 1 : 0;
        if (background != null) background.sprite = backgroundSprites[index];
        if (icon != null) icon.sprite = iconSprites[index];
    }

    public void OnClickSwitchButton()
    {
        switch (feelType)
        {
            case FeelType.Vibration: dataManager!.SetVibrationAndSave(!Active); break;
            case FeelType.Sound: dataManager!.SetSoundAndSave(!Active); break;
            case FeelType.Music: dataManager!.SetMusicAndSave(!Active); break;
        }
        SetupUI(Active);
    }
}
