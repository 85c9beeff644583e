using System.Numerics;
using Engine.UI;
using Engine;

namespace Tarvelin;

/// <summary>
/// The autopilot's hands in battle: a finger held low on the screen and dragged toward the opponent, backing off
/// to ram again when the two carts only push; taps on the shot buttons and the auto-shot button held while a gun aims
/// at the opponent's seat (<see cref="ShotAim"/>), and the fly button held while the cart is sinking. Under
/// <see cref="AutoplayPolicy.Hold"/> the finger only holds right and the shots go off whenever they are ready.
/// </summary>
public sealed class BattleHands(InjectedInput input, ScreenTapper tapper, AutoplayPolicy policy = AutoplayPolicy.Player)
{
    public const float StallSeconds = 0.8f;
    public const float BackOffSeconds = 0.7f;

    public const float SinkBeforeFlying = 1f;
    private const float CloserBy = 0.25f;

    /// <summary>The steering finger's height, as a share of the screen: above the shot and fly buttons, which a finger over them cannot steer through.</summary>
    public const float SteerHeight = 0.45f;
    private const int SteerFinger = 3;
    private const int AutoShotFinger = 4;
    private const int FlyFinger = 5;

    private bool steering;
    private bool autoShooting;
    private bool flying;
    /// <summary>How far the cart has got toward the opponent since it last backed off, and when it last got further.</summary>
    private float furthest = float.MinValue;
    private float furthestAt;

    /// <summary>The cart has gained ground since the last back-off: a stall now means it has met the opponent and only pushes, not that it is turning round.</summary>
    private bool closing;
    private float backOffUntil = -1f;
    private float? startY;

    /// <summary>One frame of play; <paramref name="player"/> and <paramref name="opponent"/> are the seats.</summary>
    public void Play(Transform? player, Transform? opponent)
    {
        if (player == null || opponent == null) return;
        if (policy == AutoplayPolicy.Hold)
        {
            HoldRight();
            Shoot(_ => true);
            return;
        }
        Steer(player.position.X, opponent.position.X);
        Shoot(AimedShot(player, opponent));
        Fly(player.position.Y);
    }

    public void Release()
    {
        if (steering) input.FingerUp(SteerFinger);
        if (autoShooting) input.FingerUp(AutoShotFinger);
        if (flying) input.FingerUp(FlyFinger);
        steering = autoShooting = flying = false;
        furthest = float.MinValue;
        closing = false;
        backOffUntil = -1f;
        startY = null;
    }

    private Vector2 SteerOrigin => new(Screen.width * 0.5f, Screen.height * SteerHeight);

    private void HoldRight()
    {
        if (!steering)
        {
            input.FingerDown(SteerFinger, SteerOrigin);
            steering = true;
            return;
        }
        input.FingerMove(SteerFinger, SteerOrigin + new Vector2(Screen.width * 0.3f, 0f));
    }

    private void Steer(float playerX, float opponentX)
    {
        var origin = SteerOrigin;
        if (!steering)
        {
            input.FingerDown(SteerFinger, origin);
            steering = true;
            return;
        }
        var toward = MathF.Sign(opponentX - playerX);
        if (Time.time < backOffUntil)
        {
            input.FingerMove(SteerFinger, origin + new Vector2(-toward * Screen.width * 0.3f, 0f));
            return;
        }
        var progress = playerX * toward;
        if (progress > furthest + CloserBy)
        {
            closing = furthest > float.MinValue;
            furthest = progress;
            furthestAt = Time.time;
        }
        if (closing && Time.time - furthestAt > StallSeconds && MayBackOff(playerX, toward, RisenWallsX()))
        {
            backOffUntil = Time.time + BackOffSeconds;
            furthest = float.MinValue;
            closing = false;
        }
        input.FingerMove(SteerFinger, origin + new Vector2(toward * Screen.width * 0.3f, 0f));
    }

    /// <summary>
    /// A player backs off to ram again only from the opponent's half and while the walls are down: giving ground on the
    /// own half, or toward a risen wall, hands the push to a bot that drives for the middle.
    /// </summary>
    public static bool MayBackOff(float playerX, float toward, IEnumerable<float> risenWallsX) =>
        playerX * toward >= 0f && !risenWallsX.Any(x => x * toward < 0f);

    private static IEnumerable<float> RisenWallsX() => EngineObject.FindObjectsOfType<Wall>().Select(wall => wall.transform.position.X);

    private static Func<ShotType, bool> AimedShot(Transform player, Transform opponent)
    {
        var guns = EngineObject.FindObjectsOfType<Gun>();
        var (own, other) = (new Vector2(player.position.X, player.position.Y), new Vector2(opponent.position.X, opponent.position.Y));
        return shot => ShotAim.WorthFiring(shot, guns, own, other);
    }

    /// <summary>Taps every ready shot button whose shot is worth firing, and holds the auto-shot button while its shot is.</summary>
    private void Shoot(Func<ShotType, bool> worthFiring)
    {
        foreach (var shot in EngineObject.FindObjectsOfType<SingleShotButton>())
            if (ScreenTapper.CanPress(shot.button) && worthFiring(shot.ShotType)) tapper.Tap(shot.button);
        var auto = EngineObject.FindObjectOfType<AutoShotButton>();
        var wanted = auto != null && auto.isActiveAndEnabled && worthFiring(auto.ShotType);
        if (wanted == autoShooting) return;
        if (wanted) input.FingerDown(AutoShotFinger, RectTransform.Of(auto!.gameObject).worldRect.center);
        else input.FingerUp(AutoShotFinger);
        autoShooting = wanted;
    }

    /// <summary>Flies only to save the cart: while its seat has sunk well below where the battle started.</summary>
    private void Fly(float seatY)
    {
        startY ??= seatY;
        var fly = EngineObject.FindObjectOfType<FlyButton>();
        if (fly == null || !fly.isActiveAndEnabled) return;
        var wanted = flying ? seatY < startY : seatY < startY - SinkBeforeFlying;
        if (wanted == flying) return;
        if (wanted) input.FingerDown(FlyFinger, RectTransform.Of(fly.gameObject).worldRect.center);
        else input.FingerUp(FlyFinger);
        flying = wanted;
    }
}
