using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The cart side of the game scene as an editor would lay it out: the drawing, the ball construction, the player's
/// cart manager and controller, and the bot's controller with its guard zones.
/// </summary>
public static class CartScene
{
    public static readonly Vector3 PlayerCartPos = ArenaGeometry.PlayerSpawn;

    /// <summary>
    /// Where the guard zones begin on either side of the middle. Every bot's seat starts inside one, so the bot drives for
    /// the middle; two carts pressed nose to nose with the bot's seat here stand a little on the bot's side.
    /// </summary>
    public const float GuardZoneX = 4f;

    /// <summary>The guard zones reach past the island's ends, so a bot is pushed back from anywhere off the middle.</summary>
    public const float GuardZoneOuterX = ArenaGeometry.IslandHalfWidth + 1f;

    /// <summary>The pools the cart side draws from, in their pool order: the ball and its ink burst.</summary>
    /// <summary>Puts the cart side's pools at their places in the list; kinds still missing get an empty pool.</summary>
    public static void AddPools(List<Pool> pools)
    {
        while (pools.Count <= (int)PoolType.InkOfBall) pools.Add(new Pool { template = Unused });
        pools[(int)PoolType.Ball] = new Pool { template = BallTemplate.Create(null), size = 160 };
        pools[(int)PoolType.BallBreaking] = new Pool { template = BallBreakingTemplate.Create(), size = 8 };
        pools[(int)PoolType.InkOfBall] = new Pool { template = InkBurst, size = 24 };
    }

    private static readonly Template Unused = Template.Of("Unused", _ => { });

    public static CartManager BuildCartManager(Func<PartPlacement, Transform, CartPart?>? weapons = null, WeaponProfileSO? weaponProfile = null)
    {
        ApplyLayers();
        var root = new GameObject("CartManager");
        var factory = new GameObject("CartFactory", root.transform).AddComponent<CartFactory>(f =>
        {
            f.cartProfileSO = CartTemplates.PlayerProfile(weapons);
            if (weaponProfile is not null) f.weaponProfileSO = weaponProfile;
            f.cartPos = PlayerCartPos;
        });
        var draw = BuildDraw(root.transform, BuildInkSlider());
        var ballFactory = root.AddComponent<BallFactory>();
        var ballSound = Sound(root.transform, "BallSound", CartSounds.BallPop(), loop: false);
        var construction = root.AddComponent<BallConstruction>(b =>
        {
            b.ballSound = ballSound;
            b.minPopInterval = SoundLevels.BallPopInterval;
            b.ballClip = ballSound.clip;
            b.draw = draw;
            b.ballFactory = ballFactory;
            b.lenBetweenBalls = DrawTuning.LenBetweenBalls;
            b.timeCreateBall = DrawTuning.TimeCreateBall;
            b.intervalCreateBall = DrawTuning.IntervalCreateBall;
            b.zPos = DrawTuning.BallZ;
            b.ballEffect = new BallConstruction.BallEffect { duration = DrawTuning.BallPopSeconds, ease = Ease.OutBack };
        });
        var bot = BuildBotController();
        var hard = Sound(root.transform, "HardSound", CartSounds.EngineRev(), loop: false);
        var controller = root.AddComponent<CartController>(c =>
        {
            c.hardSound = hard;
            c.botController = bot;
            c.ratio = CartTuning.DragRatio;
            c.soundThreshold = CartTuning.HardSoundThreshold;
            c.keyDrag = CartTuning.KeyDrag;
        });
        controller.enabled = false;
        var cartTemp = new GameObject("CartTemp", root.transform);
        var controls = BuildBattleControls();
        return root.AddComponent<CartManager>(m =>
        {
            m.battleControls = controls;
            m.cartFactory = factory;
            m.cartController = controller;
            m.ballConstruction = construction;
            m.draw = draw;
            m.cartTemp = cartTemp.transform;
            m.groundPS = CartEffects.GroundBoost;
        });
    }

    /// <summary>The project's physics layers: their names and which pairs never touch.</summary>
    public static void ApplyLayers()
    {
        foreach (var layer in Enum.GetValues<LayerType>()) LayerMask.SetLayerName((int)layer, layer.ToString());
        CartCollisionMatrix.Apply(Physics2D.IgnoreLayerCollision);
    }

    /// <summary>The shot and fly buttons with their keys, on a layer shown only in battle.</summary>
    private static GameObject BuildBattleControls()
    {
        var canvas = new GameObject("BattleControls");
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 5);
        canvas.AddComponent<CanvasScaler>();
        var shots = BattleButtons.BuildShotFactory(canvas.transform);
        var flies = BattleButtons.BuildFlyFactory(canvas.transform);
        canvas.AddComponent<BattleKeys>(k =>
        {
            k.shotButtons = shots;
            k.flyButtons = flies;
        });
        return canvas;
    }

    /// <summary>The drawing's own screen layer, under the home screen's widgets.</summary>
    private static InkSlider BuildInkSlider()
    {
        var canvas = new GameObject("DrawCanvas");
        canvas.AddComponent<Canvas>(c => c.sortingOrder = -1);
        canvas.AddComponent<CanvasScaler>();
        return InkSliderView.Build(canvas.transform);
    }

    private static Draw BuildDraw(Transform parent, InkSlider inkSlider)
    {
        var root = new GameObject("Draw", parent);
        var lineObject = new GameObject("Line", root.transform);
        var renderer = lineObject.AddComponent<LineRenderer>(l =>
        {
            l.startWidth = DrawTuning.LineWidth;
            l.endWidth = DrawTuning.LineWidth;
            l.startColor = Color.Hex("#2F6FD6");
            l.endColor = Color.Hex("#2F6FD6");
            l.positionCount = 0;
        });
        var line = lineObject.AddComponent<Line>(l => l.lineRenderer = renderer);
        var pointer = new GameObject("Pointer", root.transform);
        pointer.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = CartArt.Shared.Dot;
            s.color = Color.Hex("#2F6FD6").WithAlpha(0.55f);
            s.sortingOrder = 10;
        });
        pointer.SetActive(false);
        return root.AddComponent<Draw>(d =>
        {
            d.lineHandler = new LineHandler { line = line, zPos = DrawTuning.LineZ };
            d.pointer = pointer;
            d.inkSlider = inkSlider;
            d.drawSound = Sound(root.transform, "DrawSound", CartSounds.DrawScratch(), loop: true);
            d.pointerZPos = DrawTuning.PointerZ;
            d.inkPerPoint = DrawTuning.InkPerPoint;
            d.activeFightThreshold = DrawTuning.ActiveFightThreshold;
        });
    }

    private static BotController BuildBotController()
    {
        var root = new GameObject("BotController");
        foreach (var side in new[] { -1f, 1f })
        {
            var zone = root.AddComponent<BoxCollider2D>(b =>
            {
                b.isTrigger = true;
                b.size = new Vector2(GuardZoneOuterX - GuardZoneX, 30f);
                b.offset = new Vector2(side * (GuardZoneX + GuardZoneOuterX) / 2f, 5f);
            });
        }
        return root.AddComponent<BotController>(b =>
        {
            b.minForce = CartTuning.BotMinForce;
            b.maxForce = CartTuning.BotMaxForce;
            b.minTime = CartTuning.BotMinTime;
            b.maxTime = CartTuning.BotMaxTime;
            b.maxDelay = CartTuning.BotMaxDelay;
            b.maxHoldTime = CartTuning.BotMaxHoldTime;
        });
    }

    private static AudioSource Sound(Transform parent, string name, AudioClip clip, bool loop) =>
        GameSounds.EffectSource(new GameObject(name, parent), clip, loop);

    private static readonly Template InkBurst = Template.Of("InkOfBall", go =>
        go.AddComponent<ParticleSystem>(p => CartEffects.Burst(p, Color.Hex("#5AA0FF"), 6, 0.25f, 1.5f, 0.12f)));
}
