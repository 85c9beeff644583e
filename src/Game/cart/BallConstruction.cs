/*
 * A finished stroke raises Draw.OnFinishDrawEvent, which starts a coroutine that places the balls.
 * Setup must have supplied a cart first, and a stroke that ends while a run is in progress is
 * ignored. Each ball comes from the factory, is parented to the cart and held static, and is then
 * welded; ballList gathers balls across strokes until the next Setup. Update separately animates
 * the pop-ins and returns ink bursts to their pool. FinishNow steps the same enumerator by hand to
 * complete a run within one call.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Tarvelin.Audio;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>
/// Turns each finished stroke into pooled balls, one per resampled point, placed one by one with a pop-in and
/// welded to the cart's parts and to the earlier balls they touch.
/// </summary>
public class BallConstruction : Behaviour
{
    public const float ShortStrokeSeconds = 1f;
    public const float ShortStrokeExtraSpacing = 0.1f;
    public const float PitchRise = 0.5f;
    public const float InkBurstSeconds = 0.3f;

    public Draw draw = null!;

    public BallFactory ballFactory = null!;

    public AudioSource? ballSound;

    /// <summary>Real seconds between two balls' pops at the least.</summary>
    public float minPopInterval = 0.06f;

    public AudioClip? ballClip;

    public float lenBetweenBalls = 0.1f;

    public float zPos;

    public List<Ball> ballList = [];

    public float timeCreateBall = 3f;

    public float intervalCreateBall = 0.03f;

    public bool showEffect = true;

    public Cart? currentCart;

    public BallEffect ballEffect = new();

    public bool isCreatingBall;

    private readonly List<(Transform Ball, float Start)> popIns = new(256);

    private readonly List<(GameObject Burst, float ReturnAt)> inkBursts = new(64);

    private Coroutine? routine;

    private IEnumerator? creation;

    private bool finishNow;

    /// <summary>
    /// Real time before which no further pop sounds; negative infinity lets the first one through.
    /// </summary>
    private float nextPop = float.NegativeInfinity;

    private AudioManager? AudioManager => Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    public List<Ball> BallList => ballList;

    protected override void Start()
    {
        Draw.OnFinishDrawEvent += FinishDrawCallback;
        Global.Instance?.AddService(Global.ServiceType.BallConstruction, this);
    }

    protected override void OnDestroy()
    {
        Draw.OnFinishDrawEvent -= FinishDrawCallback;
        var registry = Global.Instance;
        // Unregisters only itself, so an instance that has since taken over the service slot stays
        // registered.
        if (registry != null && ReferenceEquals(registry.GetService<BallConstruction>(Global.ServiceType.BallConstruction), this))
            registry.RemoveService(Global.ServiceType.BallConstruction);
    }

    public void Setup(Cart cart)
    {
        // A placement still running would go on adding balls to the new cart, so it is stopped
        // first. Clearing ballList only drops references; the balls stay under their old cart.
        if (routine is not null) StopCoroutine(routine);
        routine = null;
        isCreatingBall = false;
        currentCart = cart;
        ballList.Clear();
        draw.Setup(cart);
    }

    public void FinishDrawCallback() => CreateBall();

    public void CreateBall()
    {
        if (isCreatingBall || currentCart == null) return;
        finishNow = false;
        // The enumerator is kept beside the coroutine handle so that FinishNow can carry on from
        // the point already reached.
        creation = IECreateBalls();
        routine = StartCoroutine(creation);
    }

    /// <summary>Places the rest of the stroke at once, so a battle that starts while balls appear gets the whole body.</summary>
    public void FinishNow()
    {
        if (!isCreatingBall || creation is null) return;
        if (routine is not null) StopCoroutine(routine);
        // The coroutine is stopped first so that only this loop advances the enumerator. The flag
        // then opens the wait between balls; without it that wait would never end, because
        // Time.time does not advance during this call.
        finishNow = true;
        while (creation.MoveNext()) { }
    }

    /// <summary>
    /// Strokes drawn in under a second get wider spacing, by default 0.2 instead of 0.1, so about
    /// half as many balls for the same length.
    /// </summary>
    public List<Vector3> GetPoints() =>
        draw.GetPoints(draw.DrawTime < ShortStrokeSeconds ? lenBetweenBalls + ShortStrokeExtraSpacing : lenBetweenBalls);

    /// <summary>The pause between two balls: a long stroke is spread over at most <see cref="timeCreateBall"/>.</summary>
    public float CreationPause(int count) =>
        timeCreateBall < intervalCreateBall * count ? timeCreateBall / count : intervalCreateBall;

    public bool IsConnect(CartPart part)
    {
        foreach (var ball in ballList)
            if (ball != null && part.IsOverlap(ball.transform)) return true;
        return false;
    }

    /// <summary>
    /// Counterpart of Cart.CheckConnectJoint for one part tested against balls already placed. The
    /// weld sits on the ball's side, and the part is told of each ball as well, so both ends know
    /// the link.
    /// </summary>
    public void TryConnect(CartPart part)
    {
        foreach (var ball in ballList)
        {
            if (ball == null || !part.IsOverlap(ball.transform)) continue;
            ball.Joint.AddConnectJoint(part);
            part.SetIsConnected(true);
            part.ConnectJoint(ball);
        }
    }

    public void ShowBall(Transform ball, float pitch)
    {
        // A ball shown again before its last pop-in ended would have two entries setting its
        // scale, so the older one goes.
        for (var i = popIns.Count - 1; i >= 0; i--)
            if (ReferenceEquals(popIns[i].Ball, ball)) popIns.RemoveAt(i);
        ball.localScale = Vector3.Zero;
        popIns.Add((ball, Time.time));
        // a ripple of pops, not a pile: pops started closer together add up to clipping
        if (ballSound == null || ballClip == null || AudioManager is not { Sound: true } || Time.unscaledTime < nextPop) return;
        // Limits sound only; the scale animation is already queued. With balls 0.03 s apart and
        // the default 0.06 s gap, roughly every second ball is heard.
        nextPop = Time.unscaledTime + minPopInterval;
        ballSound.pitch = pitch;
        ballSound.PlayOneShot(ballClip);
    }

    protected override void Update()
    {
        // Runs backward so that RemoveAt does not shift entries still to be visited.
        for (var i = popIns.Count - 1; i >= 0; i--)
        {
            var (ball, start) = popIns[i];
            // A zero duration jumps straight to the end instead of dividing by zero; with 0.2 s, a
            // pop-in 0.05 s old gives t = 0.25. The scale is set once more at t = 1 before the
            // entry is dropped.
            var t = ballEffect.duration <= 0f ? 1f : Math.Clamp((Time.time - start) / ballEffect.duration, 0f, 1f);
            if (ball != null) ball.localScale = Vector3.One * ballEffect.Evaluate(t);
            if (t >= 1f || ball == null) popIns.RemoveAt(i);
        }
        for (var i = inkBursts.Count - 1; i >= 0; i--)
        {
            var (burst, returnAt) = inkBursts[i];
            // Bursts are timed in unscaled time, so they go back to the pool even while game time
            // is stopped.
            if (Time.unscaledTime < returnAt) continue;
            PoolManager.Instance?.ReturnToPool(PoolType.InkOfBall, burst, false);
            inkBursts.RemoveAt(i);
        }
    }

    private IEnumerator IECreateBalls()
    {
        isCreatingBall = true;
        var drawTransform = draw.transform;
        drawTransform.position = drawTransform.position with { Z = 0f };
        var points = GetPoints();
        var count = points.Count;
        // By default 50 points keep 0.03 s each, 1.5 s in all, while 200 would need 6 s and so get
        // 3 / 200 = 0.015 s. The floor of 1 keeps an empty stroke from dividing by zero.
        var pause = CreationPause(Math.Max(count, 1));
        var skinIndex = SkinUtils.ToIndexSkin(EquippedBallSkin());
        var pitchStep = PitchRise / Math.Max(count, 1);
        // Due times build on each other rather than on the current frame, so a slow frame catches
        // up: after 0.1 s at a 0.03 s pause, about three balls appear together.
        var due = Time.time;
        for (var i = 0; i < count; i++)
        {
            var ball = PlaceBall(points[i], i, skinIndex);
            if (ball != null && showEffect) Feedback(ball, 1f + pitchStep * i);
            due += pause;
            while (Time.time < due && !finishNow) yield return null;
        }
        EventManager.Instance?.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.DrawMoreThan50Balls, count)));
        currentCart?.CheckHighlight();
        // isCreatingBall stays true through this frame and CheckContinueDraw, so CreateBall calls
        // arriving before then do nothing.
        yield return null;
        draw.CheckContinueDraw();
        isCreatingBall = false;
        routine = null;
    }

    private Ball? PlaceBall(Vector3 point, int index, int skinIndex)
    {
        // Without a ball from the pool the point is skipped, and the run goes on with the next.
        var ball = ballFactory.ReleaseBall();
        if (ball == null || currentCart == null) return null;
        ball.transform.position = new Vector3(point.X, point.Y, zPos);
        ball.transform.SetParent(currentCart.BallHolder, true);
        ball.SetCartType(CartType.Player);
        // Static also disables the collider, so the unfinished body neither falls nor collides
        // while it is being built.
        ball.SetBodyType(RigidbodyType2D.Static);
        ball.Skin?.SetSkin(skinIndex, false);
        ball.gameObject.SetActive(true);
        ball.name = BallNames.Of(index);
        ballList.Add(ball);
        currentCart.CheckConnectJoint(ball);
        // Stops short of the last entry, which is the ball itself. Looking only at earlier balls
        // welds each touching pair once: ball 2 tests 0 and 1, and neither tests 2.
        for (var i = 0; i < ballList.Count - 1; i++)
            if (ball.IsOverlap(ballList[i].transform)) ball.Joint.AddConnectJoint(ballList[i]);
        return ball;
    }

    private void Feedback(Ball ball, float pitch)
    {
        // Only the first child is scaled, so the ball's own transform keeps its full size during
        // the pop-in.
        if (ball.transform.childCount > 0) ShowBall(ball.transform.GetChild(0), pitch);
        Global.Instance?.GetService<VibrationManager>(Global.ServiceType.Vibration)?.PlayHaptic(HapticType.LightImpact);
        var burst = PoolManager.Instance?.Get(PoolType.InkOfBall);
        if (burst == null) return;
        burst.transform.position = ball.transform.position;
        burst.SetActive(true);
        inkBursts.Add((burst, Time.unscaledTime + InkBurstSeconds));
    }

    private static int EquippedBallSkin() =>
        DataManager.Instance?.Data.SkinData.GetEquippedSkin(SkinType.Ball) ?? (int)SkinType.Ball;

    /// <summary>The pop-in of a new ball: how long it takes and its easing curve from 0 to 1.</summary>
    [Serializable]
    public class BallEffect
    {
        public float duration;

        public Ease ease = Ease.OutBack;

        /// <summary>
        /// The value can pass 1 on the way: OutBack overshoots, so a ball briefly swells beyond
        /// full size before settling.
        /// </summary>
        public float Evaluate(float t) => EaseCurves.Evaluate(ease, t);
    }
}
