using Engine;

namespace Tarvelin;

/// <summary>
/// A long-lived service of the global object that owns a save file: it loads it when created, saves it on pause and
/// quit, reads the player record through its owner (a scene load replaces both) and hears each scene's bus.
/// </summary>
public abstract class SavedService : Behaviour, IEventListenersWithData
{
    private readonly SceneBusSubscription subscription;
    private DataManager? dataManager;

    protected SavedService(params EventID[] eventIDs) => subscription = new SceneBusSubscription(this, eventIDs);

    /// <summary>The facade of the live player record, or none before the game scene has made one.</summary>
    protected DataManager? Owner => dataManager ? dataManager : dataManager = DataManager.Instance;

    public abstract void Load();

    public abstract void Save();

    /// <summary>The start-up work; it waits while no player record exists.</summary>
    public abstract void Init();

    public abstract void EventUpdate<T>(EventData<T> eventData);

    /// <summary>Makes sure the live bus is heard; the scene-start updates call it before anything else.</summary>
    protected void ListenToScene() => subscription.Renew();

    protected override void Awake()
    {
        Load();
        Init();
    }

    protected override void Start() => subscription.Renew();

    protected override void Update() => subscription.Renew();

    protected override void OnDestroy() => subscription.Drop();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();
}
