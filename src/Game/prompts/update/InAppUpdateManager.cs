/*
 * Compares the installed version with the minimum in the remote configuration and, when it is
 * older, puts up a notice that stops game time. Awake arranges for the check to run once the fetch
 * is done; CheckForUpdate parses the setting, and ShowUpdatePopup takes the pause hold that the
 * update button or OnDestroy gives back.
 */
using System.Text.Json;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Shows the update notice when the remote configuration says the installed version is too old; it has no close.</summary>
public class InAppUpdateManager : Behaviour
{
    public GameObject updatePopup = null!;
    public Button updateButton = null!;
    public string storeAddress = "";

    public bool IsShow => updatePopup.activeSelf;

    protected override void Awake()
    {
        updatePopup.SetActive(false);
        updateButton.onClick.AddListener(OnUpdateButtonClicked);
        RemoteConfigControl.OnFetchDone += OnRemoteConfigFetched;
        // The fetch may have finished before this component woke, so the check then runs directly
        // instead of waiting for the event.
        if (RemoteConfigControl.IsFetchDone) OnRemoteConfigFetched();
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep calling into a destroyed component.
        RemoteConfigControl.OnFetchDone -= OnRemoteConfigFetched;
        PauseRule.Release(this);
    }

    public void CheckForUpdate(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Debug.LogWarning("JSON string from Remote Config is null or empty.");
            return;
        }
        try
        {
            var info = UpdateInfo.Read(json);
            if (info is null || !info.isEnabled) return;
            Debug.Log($"Version Check: Required='{info.minVersion}', Current='{Application.version}'");
            // Installed 1.2.9 against a minimum of 1.2.10 gives a negative result and shows the
            // notice; equal versions do not. An empty minimum makes Compare throw, which ends in
            // the warning below.
            if (VersionNumber.Compare(Application.version, info.minVersion) < 0) ShowUpdatePopup();
        }
        catch (Exception e) when (e is JsonException or FormatException or NotSupportedException)
        {
            Debug.LogWarning("Error parsing or comparing version: " + e.Message);
        }
    }

    public void ShowUpdatePopup()
    {
        updatePopup.SetActive(true);
        PauseRule.Hold(this);
    }

    /// <summary>Opens the game's store page and hides the notice.</summary>
    public void OnUpdateButtonClicked()
    {
        Application.OpenURL(storeAddress);
        updatePopup.SetActive(false);
        PauseRule.Release(this);
    }

    private void OnRemoteConfigFetched() =>
        CheckForUpdate(RemoteConfigControl.GetString(EnumRemoteVariable.force_update_game_info, ""));
}
