/*
 * Damage adds up in crackValue, which drives the skin's crack overlay; at BreakAt the ball
 * deactivates itself, may spawn a pooled shatter, and reports quest progress if it belongs to the
 * bot. Its welds live in the BallJoint, and its collider follows the body type, so it is enabled
 * only while the body is dynamic. ReturnToPool hands the ball back to the factory that released
 * it.
 */
using Engine;
using Tarvelin.Audio;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>One pooled physics ball of a drawn body: cracks as it takes damage and shatters at 1.</summary>
public class Ball : CartPiece, ITakeDamage
{
    public const float BreakAt = 1f;
    public const float DebrisInterval = 0.03f;
    public const float WhiteDebrisDamage = 1000f;

    /// <summary>Time of the last ball break anywhere; reset at each home state.</summary>
    public static float BreakTime;

    public CircleCollider2D? circleCollider;

    public BallSkin? ballSkin;

    public BallJoint ballJoint = null!;

    public BallFactory? ballFactory;

    public float crackValue;

    public BallSkin? Skin => ballSkin;

    public BallJoint Joint => ballJoint;

    public override Transform Center => transform;

    public override void SetBodyType(RigidbodyType2D kind)
    {
        base.SetBodyType(kind);
        SetCollider(kind == RigidbodyType2D.Dynamic);
    }

    public void SetCollider(bool active)
    {
        if (circleCollider != null) circleCollider.enabled = active;
    }

    public void AddConnectJoint(CartPiece piece) => ballJoint.AddConnectJoint(piece);

    public void TakeDamage(float damage)
    {
        // The sign of a hit does not matter: 0.5, -0.25 and 0.5 add up to 1.25 and break the ball.
        crackValue += MathF.Abs(damage);
        ballSkin?.Crack(crackValue);
        AudioManager?.PlaySound(SoundType.BallAttack);
        if (crackValue < BreakAt) return;
        gameObject.SetActive(false);
        // BreakTime is shared by all balls, and a skipped shatter leaves it unchanged: after one
        // at 2.00 s, a break at 2.02 s shows no debris and one at 2.04 s does. Zero lets the first
        // through.
        if (BreakTime == 0f || Time.time - BreakTime > DebrisInterval)
        {
            BreakTime = Time.time;
            Break(damage);
        }
        if (cartType == CartType.Bot)
            EventManager.Instance?.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.Destroy15Balls, 1)));
    }

    public void Break(float damage)
    {
        var breaking = PoolManager.Instance?.Get<BallBreaking>(PoolType.BallBreaking);
        if (breaking == null) return;
        breaking.transform.position = transform.position;
        // Very heavy hits give white shards; otherwise a ball showing no known skin passes -1,
        // which falls back to its side's colour.
        if (damage >= WhiteDebrisDamage) breaking.SetSkin(BallBreaking.ColorType.White);
        else breaking.SetSkin(ballSkin?.ShownSkin ?? -1, cartType == CartType.Bot ? BallBreaking.ColorType.Red : BallBreaking.ColorType.Blue);
        breaking.gameObject.SetActive(true);
        breaking.Break();
        AudioManager?.PlaySound(SoundType.Break);
    }

    public override void SetSkin(CartType cartType, int skinID)
    {
        if (cartType != this.cartType || SkinUtils.ToSkinType(skinID) != SkinType.Ball) return;
        ballSkin?.SetSkin(SkinUtils.ToIndexSkin(skinID), cartType == CartType.Bot);
    }

    public void ReturnToPool()
    {
        if (ballFactory == null) return;
        // The same object is handed out again, so welds and damage must not reach its next use.
        ballJoint.Clear();
        crackValue = 0f;
        ballFactory.ReturnToPool(this);
    }
}
