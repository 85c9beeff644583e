using System.Numerics;
using Engine;
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.cart;

/// <summary>
/// The cart side of the game scene on a headless host: bus, pools, an orthographic camera over the drawing area,
/// a ground, the player's cart manager. Screen points are pixels of a 540 x 960 screen.
/// </summary>
public sealed class CartWorld : IDisposable
{
    public const float ViewHalfHeight = 8f;
    public static readonly Vector3 CameraPos = new(0f, 2f, -10f);

    private readonly GameWorld game;

    public CartWorld(int seed = 1, Action<Data>? player = null, bool armed = false)
    {
        game = new GameWorld(seed);
        var global = new GameObject("[Global]").AddComponent<Global>();
        Vibration = global.gameObject.AddComponent<VibrationManager>();
        global.AddService(Global.ServiceType.Vibration, Vibration);
        global.AddService(Global.ServiceType.Audio, global.gameObject.AddComponent<AudioManager>());
        Vibration.haptics.Pulsed += kind => Haptics.Add(kind);
        Bus = new GameObject("EventManager").AddComponent<EventManager>();
        Journal = new BusJournal(Bus);
        var owner = new GameObject("DataManager");
        owner.SetActive(false);
        var store = owner.AddComponent<DataController>();
        owner.AddComponent<DataManager>();
        store.Load();
        player?.Invoke(store.data);
        owner.SetActive(true);
        new GameObject("PoolManager").AddComponent<PoolManager>(p => CartScene.AddPools(p.pools));
        var camera = new GameObject("Camera") { tag = Tags.MainCamera };
        camera.transform.position = CameraPos;
        camera.AddComponent<Camera>(c =>
        {
            c.orthographic = true;
            c.orthographicSize = ViewHalfHeight;
        });
        var ground = new GameObject("Ground") { tag = Tag.Ground };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>(b => b.size = new Vector2(40f, 1f));
        Manager = armed ? CartScene.BuildCartManager(WeaponParts.Create, WeaponCatalogue.Profile) : CartScene.BuildCartManager();
        Host.Step();
    }

    public HeadlessHost Host => game.Host;

    public VibrationManager Vibration { get; }

    public List<HapticType> Haptics { get; } = [];

    public BusJournal Journal { get; }

    public Data Player => DataManager.Instance!.Data;

    public EventManager Bus { get; }

    public CartManager Manager { get; }

    public Tarvelin.Cart Cart => Manager.CurrentCart!;

    public Draw Draw => Manager.draw!;

    public BallConstruction Construction => Manager.ballConstruction!;

    /// <summary>The screen pixel that shows a world point of the drawing plane.</summary>
    public static Vector2 Screen(float x, float y) =>
        new((x - CameraPos.X) / (ViewHalfHeight * 540f / 960f) * 270f + 270f, (y - CameraPos.Y) / ViewHalfHeight * 480f + 480f);

    /// <summary>Drags a finger (0, the one the mouse follows, unless told) through world points, a few pixels per frame, and lifts it.</summary>
    public void Stroke(IReadOnlyList<Vector2> world, float pixelsPerFrame = 8f, bool lift = true, int finger = 0)
    {
        var input = Host.Input;
        var at = Screen(world[0].X, world[0].Y);
        input.FingerDown(finger, at);
        Host.Step();
        for (var i = 1; i < world.Count; i++)
        {
            var to = Screen(world[i].X, world[i].Y);
            var steps = Math.Max(1, (int)(Vector2.Distance(at, to) / pixelsPerFrame));
            for (var s = 1; s <= steps; s++)
            {
                input.FingerMove(finger, Vector2.Lerp(at, to, s / (float)steps));
                Host.Step();
            }
            at = to;
        }
        if (!lift) return;
        input.FingerUp(finger);
        Host.Step();
    }

    /// <summary>The tutorial hint's path laid over the player's cart, in world points.</summary>
    public List<Vector2> HintOverCart(float dx = 0f, float dy = 0f)
    {
        var origin = new Vector2(Cart.transform.position.X + dx, Cart.transform.position.Y + dy);
        return [.. DrawHintArt.Path.Select(p => origin + new Vector2(p.X, p.Y))];
    }

    public void WaitForBalls() => Host.RunUntil(() => !Construction.isCreatingBall, 10f);

    /// <summary>The hint's path drawn over the player's cart, and its balls made.</summary>
    public void DrawHint(float pixelsPerFrame = 3f)
    {
        Stroke(HintOverCart(), pixelsPerFrame);
        WaitForBalls();
    }

    /// <summary>A bot cart of the first level laid over the tutorial hint's path at x, handed to the player's bot controller, a frame on.</summary>
    public CartBot SetUpBot(float x)
    {
        var bot = HintBot(0, new Vector3(x, 0.6f, 0f));
        Manager.cartController!.botController!.Setup(bot);
        Host.Step();
        return bot;
    }

    /// <summary>A bot cart of a level's layout laid over the tutorial hint's path, standing at <paramref name="at"/>.</summary>
    public static CartBot HintBot(int layout, Vector3 at)
    {
        var stroke = DrawHintArt.Path.Select(p => new Vector2(p.X, p.Y)).ToList();
        return EngineObject.Instantiate(BotCartTemplates.Create(CartLayouts.Levels[layout], stroke), at, Quaternion.Identity);
    }

    /// <summary>The cart manager in its home state, a frame on, ready for a stroke.</summary>
    public CartWorld AtHome()
    {
        Manager.OnHome(0);
        Host.Step();
        return this;
    }

    /// <summary>Ends the world the way a scene unload does, so static subscriptions are let go.</summary>
    public void Dispose()
    {
        EngineObject.Destroy(Manager.gameObject);
        Host.Step();
        game.Dispose();
    }
}
