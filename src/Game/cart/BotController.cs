/*
 * Runs at most one movement coroutine: a surge waits, ramps up, holds, stops and then draws the
 * next, until the game ends. MoveByPlayer cancels the surge and drives the cart directly, unless a
 * guard zone has set ignorePlayer, which lasts until the seat leaves the zone. Each new drive goes
 * through StopMove first, so two never compete. Setup supplies the cart but starts no movement;
 * RandomMove or StartMove does that.
 */
using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>
/// Drives the bot cart: random surges left and right, the player's steering copied mirrored and weakened, and
/// a push back toward the middle while its seat is inside one of the guard zones.
/// </summary>
public class BotController : Behaviour, ITriggerStay2D, ITriggerExit2D
{
    public float minForce;

    public float maxForce;

    public float minTime;

    public float maxTime;

    public float maxDelay;

    public float maxHoldTime;

    public CartBot? cartBot;

    public float targetForce;

    public float time;

    public float delay;

    public float holdTime;

    public Coroutine? moveRoutine;

    public bool ignorePlayer;

    private BotSurgeRanges Ranges => new(minForce, maxForce, minTime, maxTime, maxDelay, maxHoldTime);

    public void Setup(CartBot cartBot)
    {
        this.cartBot = cartBot;
        StopMove();
        ignorePlayer = false;
    }

    /// <summary>Positive force pushes the bot cart left.</summary>
    public void Move(float force) => cartBot?.Cart?.Movement?.Move(-force);

    public void StopMove()
    {
        if (moveRoutine is not null) StopCoroutine(moveRoutine);
        moveRoutine = null;
        // Stopping the coroutine alone would leave its last drive in force, so the drive is zeroed
        // too.
        Move(0f);
    }

    public void StartMove(float force, float time, float holdTime, float delay)
    {
        StopMove();
        moveRoutine = StartCoroutine(IEMove(force, time, holdTime, delay));
    }

    public void RandomMove()
    {
        // Stops before the end-of-game check, so a call after the end still halts the cart.
        StopMove();
        if (GameManager.EndGame) return;
        StartSurge(BotSurge.Draw(Ranges));
    }

    public void RandomMove(bool moveLeft)
    {
        StopMove();
        if (GameManager.EndGame) return;
        StartSurge(BotSurge.Draw(Ranges, moveLeft));
    }

    public void MoveByPlayer(float force)
    {
        if (ignorePlayer) return;
        StopMove();
        // No surge is scheduled after this; random movement resumes only through a later
        // RandomMove.
        Move(force);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (!IsBotSeat(other)) return;
        ignorePlayer = true;
        StopMove();
        if (GameManager.EndGame) return;
        // Repeats for as long as the seat stays inside, with a freshly drawn strength each time.
        Move(BotSurge.GuardPush(other.transform.position.X, Random.Range(minForce, maxForce)));
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!IsBotSeat(other)) return;
        ignorePlayer = false;
        // Leaving at x = 2 surges left and at x = -2 right, back toward the middle.
        RandomMove(other.transform.position.X > 0f);
    }

    private static bool IsBotSeat(Collider2D other) =>
        other.CompareTag(Tag.Seat) && other.gameObject.layer == (int)LayerType.CartPieceBot;

    private void StartSurge(BotSurge surge)
    {
        targetForce = surge.Force;
        time = surge.Time;
        delay = surge.Delay;
        holdTime = surge.HoldTime;
        StartMove(targetForce, time, holdTime, delay);
    }

    private IEnumerator IEMove(float force, float time, float holdTime, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var surge = new BotSurge(force, time, delay, holdTime);
        // Time is added before the drive is set, so the first frame already pushes and the last
        // may pass the end: 0.02 s frames over 0.05 s give 0.02, 0.04 and 0.06. A zero time skips
        // the ramp.
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Time.deltaTime;
            Move(surge.RampDrive(elapsed));
            yield return null;
        }
        if (holdTime > 0f) yield return new WaitForSeconds(holdTime);
        Move(0f);
        // Cleared before RandomMove, whose StopMove would otherwise try to stop the coroutine it
        // is being called from.
        moveRoutine = null;
        RandomMove();
    }
}
