using Engine;

namespace Tarvelin;

/// <summary>Makes one fly button per flying tool kind the cart announces.</summary>
public class FlyButtonFactory : Behaviour, IEventListenersWithData
{
    public Template<FlyButton>? flyButtonTemplate;

    public Sprite?[] icons = [];

    public string[] titles = [];

    public Dictionary<FlyType, FlyButton>? flyButtons;

    protected override void OnEnable() => EventManager.Instance?.Subscribe(EventID.EquipFlyingTool, this);

    protected override void OnDisable() => EventManager.Instance?.Unsubscribe(EventID.EquipFlyingTool, this);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData.eventID == EventID.EquipFlyingTool && eventData.data is FlyType flyType) CreateFlyButton(flyType);
    }

    public void CreateFlyButton(FlyType flyType)
    {
        if (flyButtons is not null && flyButtons.ContainsKey(flyType) || flyButtonTemplate is null) return;
        var button = Instantiate(flyButtonTemplate, transform);
        button.Init(flyType, (int)flyType < icons.Length ? icons[(int)flyType] : null, (int)flyType < titles.Length ? titles[(int)flyType] : flyType.ToString());
        (flyButtons ??= [])[flyType] = button;
    }
}
