using Engine;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>
/// The doors to the outside services (adverts, analytics, remote configuration, the rating prompt), on one
/// object made at start-up that lives for the whole process, so the loading scene can already reach them.
/// </summary>
public static class OutsideServicesTemplate
{
    public const string Name = "[Outside Services]";

    public static Template Create() => Template.Of(Name, go =>
    {
        go.AddComponent<AdsManager>();
        go.AddComponent<AnalyticsManager>();
        go.AddComponent<RemoteConfigControl>();
        go.AddComponent<RateManager>();
    });

    public static GameObject Instantiate()
    {
        var made = EngineObject.Instantiate(Create());
        EngineObject.DontDestroyOnLoad(made);
        return made;
    }
}
