using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The player's name in the settings popup. What is typed is kept printable and within the length limit; a blank
/// name goes back to the saved one; the name is stored when the popup closes.
/// </summary>
public class PlayerNameInputField : Behaviour
{
    public InputField inputField = null!;

    public GameProfileSO? gameProfileSO;

    private DataManager? dataManager;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    private string SavedName => DataManager.Data.PlayerName;

    protected override void Awake()
    {
        inputField.characterLimit = DataManager.MaxPlayerNameLength;
        inputField.onValueChanged.AddListener(OnChangeName);
    }

    protected override void OnEnable() => inputField.text = SavedName;

    protected override void OnDisable()
    {
        if (DataManager.Instance is null) return;
        var name = PlayerNameRules.Clean(inputField.text, SavedName, DataManager.MaxPlayerNameLength);
        if (gameProfileSO is not null) gameProfileSO.playerInfo.name = name;
        DataManager.SetPlayerName(name);
    }

    protected override void OnDestroy() => inputField.onValueChanged.RemoveListener(OnChangeName);

    public void OnChangeName(string name)
    {
        var kept = PlayerNameRules.Clean(name, SavedName, DataManager.MaxPlayerNameLength);
        if (kept != name) inputField.text = kept;
    }
}
