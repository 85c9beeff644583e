using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>
/// The service registry: one live manager per <see cref="ServiceType"/>. Lives on the persistent "[Global]"
/// object, which also carries the six process-wide services.
/// </summary>
public class Global : Behaviour
{
    public const string ResourceName = "[Global]";

    public enum ServiceType
    {
        Vibration = 0,
        League = 1,
        Quest = 2,
        Shop = 3,
        Audio = 4,
        Inventory = 5,
        BallConstruction = 6,
        CartManager = 7,
        MapAdventureManager = 8,
        CareerManager = 9,
    }

    public SerializableDictionary<ServiceType, Component> services = [];

    public static Global? Instance { get; internal set; }

    /// <summary>Start-up hook, run once before the first scene loads: instantiates the "[Global]" resource.</summary>
    public static GameObject? CreateGlobal()
    {
        var template = Resources.Load(ResourceName);
        if (template is null)
        {
            Debug.LogError($"Resource {ResourceName} is missing: no global services were created.");
            return null;
        }
        var global = Instantiate(template);
        global.name = ResourceName;
        return global;
    }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = 60;
    }

    public void AddService<T>(ServiceType type, T service) where T : Component
    {
        if (services.ContainsKey(type)) Debug.LogWarning($"Service of type {type} already exists. Overwriting.");
        services[type] = service;
    }

    public T? GetService<T>(ServiceType type) where T : class =>
        services.TryGetValue(type, out var service) ? service as T : null;

    public void RemoveService(ServiceType type)
    {
        if (!services.Remove(type)) Debug.LogWarning($"Service of type {type} does not exist.");
    }
}
