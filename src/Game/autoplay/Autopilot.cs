using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// Plays whole matches through the real screens, as a player would: draws a cart on the home page, presses fight,
/// steers toward the opponent and presses next on the end screen. Ticked once a frame by its runner.
/// </summary>
public sealed class Autopilot
{
    public const float BattleTimeout = 90f;
    public const float FightButtonTimeout = 4f;

    /// <summary>The camera settles on the cart before the stroke, as a player looks before drawing.</summary>
    public const float HomeSettleSeconds = 1.2f;
    private const int DrawFinger = 2;
    private const float StrokeStepPixels = 8f;
    private const string CloseButtonName = "CloseButton";

    /// <summary>The buttons that close a popup and go on: a close cross, a continue or a next button.</summary>
    private static readonly string[] CloseButtonNames = [CloseButtonName, "ContinueButton", "NextButton"];
    private const string ReplayButtonName = "ReplayButton";

    private readonly InjectedInput input;
    private readonly Action<int> runFrames;
    private readonly ScreenTapper tapper;
    private readonly BattleHands hands;
    private readonly ShopVisit shop;
    private readonly QuestVisit quests;
    private readonly SpendVisit spend;
    private readonly ChestVisit chests;
    private readonly MapVisit map;
    private readonly InventoryVisit inventory;
    private bool walkCounted;
    private readonly DeathWitness witness = new();
    private readonly List<MatchResult> results = [];
    private State state = State.WaitHome;
    private readonly SceneMark<UIManager> matchScreens = new();
    private float stateSince;
    private float battleStart;
    private float battleSeconds;
    private int battleLevel;
    private int drawAttempts;
    private readonly SceneMark<Popup> seenPopup = new();
    private float popupSeenAt;

    public Autopilot(InjectedInput input, Action<int> runFrames, AutoplayPolicy policy = AutoplayPolicy.Player)
    {
        this.input = input;
        this.runFrames = runFrames;
        tapper = new ScreenTapper(input, runFrames);
        hands = new BattleHands(input, tapper, policy);
        shop = new ShopVisit(tapper, runFrames);
        quests = new QuestVisit(tapper, runFrames, shop);
        spend = new SpendVisit(tapper, runFrames, shop);
        chests = new ChestVisit(tapper, Ledger);
        map = new MapVisit(input, tapper, runFrames, Ledger);
        inventory = new InventoryVisit(input, runFrames, Ledger);
    }

    /// <summary>The run's account of keys, items and skins, checked against the saved record at the end.</summary>
    public AutoplayLedger Ledger { get; } = new();

    private enum State { WaitHome, WaitFight, Battle, End, WaitNextScene }

    public IReadOnlyList<MatchResult> Results => results;

    /// <summary>What it spent its coins on.</summary>
    public SpendVisit Spending => spend;

    /// <summary>Raised with each finished match.</summary>
    public event Action<MatchResult>? MatchFinished;

    /// <summary>True once it cannot go on: no fight button came, or the end or battle screen had no button to go on with.</summary>
    public bool Stuck { get; private set; }

    public void Tick()
    {
        if (Stuck) return;
        var ui = UIManager.Instance;
        if (ui is null || DataManager.Instance is null) return;
        Ledger.Watch(DataManager.Instance.Data);
        if (Ad.AdsManager.Instance is { card: { IsUp: true } card })
        {
            WatchAdvert(card);
            return;
        }
        if (RateManager.I is { IsShow: true } rate)
        {
            tapper.Tap(NamedButton(rate.container, CloseButtonName));
            return;
        }
        if (PauseRule.IsHeldByOtherThan(ui)) return;
        if (ui.CurrentPopup is { } popup)
        {
            ClosePopup(popup);
            return;
        }
        switch (state)
        {
            case State.WaitHome: WaitHome(ui); break;
            case State.WaitFight: WaitFight(ui); break;
            case State.Battle: Battle(ui); break;
            case State.End: End(ui); break;
            case State.WaitNextScene: WaitNextScene(ui); break;
        }
    }

    private void WaitHome(UIManager ui)
    {
        if (ui.currentNavType is { } page && page != NavType.Home && !Transitioning && !GameManager.EndGame) shop.BackHome(ui);
        if (ui.currentNavType != NavType.Home || Transitioning || GameManager.EndGame)
        {
            Enter(State.WaitHome);
            return;
        }
        if (Since < HomeSettleSeconds) return;
        if (shop.VisitWhenDealsOpen(ui) || quests.ClaimWhenDue(ui) || spend.SpendWhenAffordable(ui) || shop.TapBubble(ui))
        {
            Enter(State.WaitHome);
            return;
        }
        if (StrokeStart() is { } start && ShopVisit.BubbleCovers(start)) return;
        if (map.LookWhenOffered(HomePage(ui)))
        {
            Enter(State.WaitHome);
            return;
        }
        matchScreens.Set(ui);
        Enter(State.WaitFight);
        if (FightButtonShown(ui)) return;
        inventory.UseSometimes(HomePage(ui), EngineObject.FindObjectOfType<CartManager>()?.CurrentCart, Camera.main);
        Draw();
    }

    private void WaitFight(UIManager ui)
    {
        var home = HomePage(ui);
        if (home?.CurrentPlayButton?.GetComponent<Button>() is { isActiveAndEnabled: true } play && ShopVisit.BubbleCovers(ScreenTapper.CentreOf(play)))
        {
            Enter(State.WaitFight);
            return;
        }
        if (home is not null && tapper.Tap(home.CurrentPlayButton))
        {
            hands.Release();
            battleStart = Time.time;
            battleLevel = DataManager.Instance!.Data.LevelIndex;
            witness.Watch();
            Enter(State.Battle);
            return;
        }
        if (BallsAppearing)
        {
            Enter(State.WaitFight);
            return;
        }
        if (Since < FightButtonTimeout) return;
        if (++drawAttempts >= 3)
        {
            Debug.LogError("Autopilot: the fight button never appeared after drawing.");
            Stuck = true;
            return;
        }
        Enter(State.WaitFight);
        Draw();
    }

    private void Battle(UIManager ui)
    {
        if (!GameManager.EndGame) battleSeconds = Time.time - battleStart;
        if (GameManager.EndGame && ui.currentPanel is EndGameCanvas)
        {
            hands.Release();
            Enter(State.End);
            return;
        }
        if (Time.time - battleStart > BattleTimeout)
        {
            hands.Release();
            Debug.LogError($"Autopilot: no decision after {BattleTimeout} s of battle; replaying.");
            Finish(decided: false);
            var battle = ui.currentPanel as GamePlayCanvas;
            if (tapper.Tap(NamedButton(battle, ReplayButtonName))) Enter(State.WaitHome);
            else Stuck = true;
            return;
        }
        hands.Play(PlayerSeat(), OpponentSeat());
    }

    private void End(UIManager ui)
    {
        if (Since < 1f || ui.currentPanel is not EndGameCanvas end) return;
        if (!tapper.Tap(NextOf(end)))
        {
            if (Since > 10f) Stuck = true;
            return;
        }
        chests.Notice(ui.CurrentPopup);
        Finish(decided: true);
        Enter(State.WaitNextScene);
    }

    private void WaitNextScene(UIManager ui)
    {
        if (matchScreens.Is(ui))
        {
            CountWalk();
            if (Since > 3f && ui.CurrentPopup is null && ui.currentPanel is EndGameCanvas end && tapper.Tap(NextOf(end))) Enter(State.WaitNextScene);
            return;
        }
        walkCounted = false;
        drawAttempts = 0;
        Enter(State.WaitHome);
    }

    /// <summary>The character's walk on the map after a won level, seen once per scene.</summary>
    private void CountWalk()
    {
        if (walkCounted || Global.Instance?.GetService<MapAdventure.MapAdventureManager>(Global.ServiceType.MapAdventureManager)
            is not { mapAdventure.IsMoving: true }) return;
        walkCounted = true;
        Ledger.MapWalks++;
    }

    /// <summary>A chest popup is played through; any other popup in the way (a league notice) is closed with its close button.</summary>
    private void ClosePopup(Popup popup)
    {
        if (chests.Play(popup)) return;
        if (!seenPopup.Is(popup))
        {
            seenPopup.Set(popup);
            popupSeenAt = Time.unscaledTime;
        }
        var open = Time.unscaledTime - popupSeenAt;
        if (open < 0.5f) return;
        if (!CloseButtonNames.Any(name => tapper.Tap(NamedButton(popup, name))) && open > 5f) popup.Hide();
    }

    /// <summary>An advert card is watched to the end, as a player waiting for the close button, then closed.</summary>
    private void WatchAdvert(Ad.AdvertCard card)
    {
        if (card.IsWatched) tapper.Tap(NamedButton(card, CloseButtonName));
    }

    private void Finish(bool decided)
    {
        witness.Stop();
        var result = new MatchResult(results.Count + 1, decided, decided && GameManager.IsWin, battleLevel, battleSeconds, witness.Death,
            witness.Cause, witness.WallsUp);
        results.Add(result);
        MatchFinished?.Invoke(result);
    }

    private static Vector2? StrokeStart() => Stroke() is [var first, ..] ? first : null;

    /// <summary>From part to part, starting at whichever end no button covers: a touch that begins on a button never draws.</summary>
    private static IReadOnlyList<Vector2> Stroke()
    {
        var points = StrokePath.Through(PartsOnScreen(), StrokeStepPixels);
        return points.Count > 1 && OnWidget(points[0]) && !OnWidget(points[^1]) ? [.. points.Reverse()] : points;
    }

    private static bool OnWidget(Vector2 screenPoint) => EventSystem.current?.RaycastTop(screenPoint) is not null;

    private void Draw()
    {
        var points = Stroke();
        if (points.Count == 0) return;
        if (EventSystem.current?.RaycastTop(points[0]) is not null) points = [.. points.Reverse()];
        input.FingerDown(DrawFinger, points[0]);
        runFrames(1);
        foreach (var point in points.Skip(1))
        {
            input.FingerMove(DrawFinger, point);
            runFrames(1);
        }
        input.FingerUp(DrawFinger);
        runFrames(1);
    }

    /// <summary>Where the player's cart shows its parts, as a player sees them before drawing.</summary>
    private static IEnumerable<Vector2> PartsOnScreen() => HomeCartParts.OnScreen().Select(p => p.At);

    private static Transform? PlayerSeat() => EngineObject.FindObjectOfType<CartManager>()?.CurrentCart?.Target;

    private static Transform? OpponentSeat() => EngineObject.FindObjectOfType<BotManager>()?.Target;

    /// <summary>The stroke's balls are still popping in: the fight button comes after them.</summary>
    private static bool BallsAppearing => EngineObject.FindObjectOfType<BallConstruction>() is { isCreatingBall: true };

    private static bool Transitioning => TransitionScene.Instance is { } transition && transition.canvas.activeSelf;

    private static HomeCanvas? HomePage(UIManager ui) => ui.currentNavPanel as HomeCanvas;

    private static bool FightButtonShown(UIManager ui) => HomePage(ui)?.CurrentPlayButton is { activeInHierarchy: true };

    private static Button? NextOf(EndGameCanvas end) => GameManager.IsWin ? NamedButton(end.winRewardView, "NextButton") : LoseNext(end.loseView);

    private static Button? LoseNext(LoseView? lose) =>
        NamedButton(lose, "NextButton") is { } next && next.isActiveAndEnabled ? next : NamedButton(lose, "NextLoseStreakButton");

    private static Button? NamedButton(Component? root, string name) =>
        root?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == name);

    private float Since => Time.unscaledTime - stateSince;

    private void Enter(State next)
    {
        state = next;
        stateSince = Time.unscaledTime;
    }
}
