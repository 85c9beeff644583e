using Engine;

namespace Tarvelin;

/// <summary>Makes one shot button per gun kind the cart announces: a hold button for the machine gun, tap buttons otherwise.</summary>
public class ShotButtonFactory : Behaviour, IEventListenersWithData
{
    public const float CooldownTime = 1.5f;

    public Template<SingleShotButton>? singleShotTemplate;

    public Template<AutoShotButton>? autoShotTemplate;

    public Sprite?[] icons = [];

    public string[] titles = [];

    public Dictionary<ShotType, ShotButton>? shotButtons;

    protected override void OnEnable() => EventManager.Instance?.Subscribe(EventID.EquipGun, this);

    protected override void OnDisable() => EventManager.Instance?.Unsubscribe(EventID.EquipGun, this);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData.eventID == EventID.EquipGun && eventData.data is ShotType shotType) CreateShotButton(shotType);
    }

    public void CreateShotButton(ShotType shotType)
    {
        if (shotButtons is not null && shotButtons.ContainsKey(shotType)) return;
        ShotButton? button;
        if (shotType == ShotType.MachineGun)
        {
            if (autoShotTemplate is null) return;
            var auto = Instantiate(autoShotTemplate, transform);
            auto.Init(ShotType.MachineGun, Icon(ShotType.MachineGun), Title(ShotType.MachineGun));
            button = auto;
        }
        else
        {
            if (singleShotTemplate is null) return;
            var single = Instantiate(singleShotTemplate, transform);
            single.Init(shotType, CooldownTime, Icon(shotType), Title(shotType));
            button = single;
        }
        AddShotButton(shotType, button);
    }

    public void AddShotButton(ShotType shotType, ShotButton button) => (shotButtons ??= [])[shotType] = button;

    private Sprite? Icon(ShotType type) => (int)type < icons.Length ? icons[(int)type] : null;

    private string Title(ShotType type) => (int)type < titles.Length ? titles[(int)type] : type.ToString();
}
