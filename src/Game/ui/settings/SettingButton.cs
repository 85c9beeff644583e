/*
 * Bridges a button click to the UIManager, doing nothing without one.
 */
using Engine;

namespace Tarvelin;

/// <summary>Opens the settings popup.</summary>
public class SettingButton : Behaviour
{
    public void OnClickSettingButton() => UIManager.Instance?.ShowPopup<SettingCanvas>(false);
}
