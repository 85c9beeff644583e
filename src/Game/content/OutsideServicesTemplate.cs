using Engine;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>
/// The doors to the outside services (services start-up, remote configuration, analytics, attribution, adverts
/// with their card layer, the rating popup, the update notice and the offline panel), on one object made at start-up that lives for the whole process,
/// so the loading scene can already reach them.
/// </summary>
public static class OutsideServicesTemplate
{
    public const string Name = "[Outside Services]";

    /// <summary>The game's page in the app store, addressed by the application identifier.</summary>
    public static string StorePage => "https://play.google.com/store/apps/details?id=" + Application.identifier;

    public static Template Create() => Template.Of(Name, go =>
    {
        go.AddComponent<FirebaseInitialize>();
        go.AddComponent<RemoteConfigControl>(r => r._remoteVariableInfoSO = RemoteVariableProfile.Create());
        go.AddComponent<AnalyticsManager>();
        go.AddComponent<AppsFlyerManager>();
        go.AddComponent<AttributionManager>();
        go.AddComponent<AdsManager>(a => AdvertCardLayout.Build(a, go.transform));
        RatePopupLayout.Build(go, StorePage);
        UpdateNoticeLayout.Build(go, StorePage);
        OfflinePanelLayout.Build(go);
    });

    public static GameObject Instantiate()
    {
        var made = EngineObject.Instantiate(Create());
        EngineObject.DontDestroyOnLoad(made);
        return made;
    }
}
