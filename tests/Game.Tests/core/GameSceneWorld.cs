using Engine;
using Engine.Audio;
using Tarvelin;
using Tarvelin.League;

namespace Game.Tests.core;

/// <summary>The real "[Global]" object and game scene on a fresh headless world, started and run until its home is built.</summary>
public sealed class GameSceneWorld : IDisposable
{
    /// <param name="clockUtc">the wall clock when the scene starts (frozen there), else the system's</param>
    /// <param name="saves">writes further save files into the fresh data folder before anything loads</param>
    public GameSceneWorld(Action<Data>? profile = null, int seed = 1, DateTime? clockUtc = null, Action? saves = null)
    {
        World = new GameWorld(seed);
        if (clockUtc is { } utc) Clock.Set(utc);
        saves?.Invoke();
        if (profile is not null)
        {
            var data = new Data();
            profile(data);
            SaveFiles.Current.Save(DataController.FileName, data);
        }
        AudioSystem.Use(Host.Runtime, Audio);
        Resources.Register(Global.ResourceName, GlobalTemplate.Create());
        Global.CreateGlobal();
        OutsideServicesTemplate.Instantiate();
        World.Host.LoadScene(GameScene.Create());
        Global.Instance!.GetService<VibrationManager>(Global.ServiceType.Vibration)!.haptics.Pulsed += Haptics.Add;
        World.Host.UntilHomeReady();
    }

    public GameWorld World { get; }

    public HeadlessHost Host => World.Host;

    public List<HapticType> Haptics { get; } = [];

    public RecordingAudioBackend Audio { get; } = new();

    public IEnumerable<string> Played => Audio.Plays.Select(p => p.ClipName);

    public GameManager GameManager => Find<GameManager>();

    public CameraController Camera => Find<CameraController>();

    public LandscapeController Landscape => Find<LandscapeController>();

    public UIManager UI => UIManager.Instance!;

    public Data Data => DataManager.Instance!.Data;

    public EventManager Bus => EventManager.Instance!;

    public LeagueManager League => Global.Instance!.GetService<LeagueManager>(Global.ServiceType.League)!;

    public T Find<T>() where T : class => EngineObject.FindObjectOfType<T>(includeInactive: true)!;

    public void Notify(EventID id) => Bus.Notify(id);

    public void Notify(EventID id, CartType cart) => Bus.Notify(new EventData<CartType>(id, cart));

    /// <summary>The seat of <paramref name="loser"/> dies, and the decisive moment plays out until the result shows.</summary>
    public void Decide(CartType loser)
    {
        Notify(EventID.Die, loser);
        Host.RunUntil(() => !GameManager.decisiveMoment!.IsPlaying, timeoutSeconds: 5f);
    }

    public void Dispose() => World.Dispose();
}
