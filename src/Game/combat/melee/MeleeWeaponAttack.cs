/*
 * Turns trigger contacts into damage until the match ends. An opposing piece just takes Damage; a
 * seat of either side is also pulled towards the zone, joined to the weapon and moved to the
 * CartPiece layer. The owning MeleeWeapon supplies the side, the percentage and the speed.
 */
using Engine;

namespace Tarvelin;

/// <summary>A damaging zone of a melee weapon: hurts the opposing cart's pieces, and impales any seat it enters.</summary>
public class MeleeWeaponAttack : Behaviour, ITriggerEnter2D
{
    public const float DefaultOffsetRatio = 0.3f;

    /// <summary>
    /// Static, so a change applies to the seat pull of every zone at once.
    /// </summary>
    public static float OffsetRatio = DefaultOffsetRatio;

    public MeleeWeapon? weapon;

    public CartType cartType;

    public float forceRatio = 0.1f;

    public float attackPercent;

    public void SetCartType(CartType cartType) => this.cartType = cartType;

    /// <summary>
    /// Converts the percentage before storing it, whereas MeleeWeapon.UpdateAttack writes a value
    /// it has already converted.
    /// </summary>
    public void ChangeAttackPercent(float percent) => attackPercent = MeleeDamage.AttackPercent(percent);

    /// <summary>
    /// Computed on each read from the weapon's current speed; without a weapon the speed counts as
    /// 0.
    /// </summary>
    public float Damage => MeleeDamage.Damage(attackPercent, weapon != null ? weapon.Force : 0f, forceRatio);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (GameManager.EndGame) return;
        var enemyTag = cartType == CartType.Player ? Tag.CartPieceBot : Tag.CartPiece;
        if (other.CompareTag(enemyTag))
        {
            if (other.TryGetComponent<ITakeDamage>(out var receiver)) receiver.TakeDamage(Damage);
        }
        else if (other.CompareTag(Tag.Seat))
        {
            Impale(other);
        }
    }

    private void Impale(Collider2D seat)
    {
        var seatTransform = seat.transform;
        // The seat is moved before the joint is connected, so it is joined at the pulled-in place.
        seatTransform.position = ImpalePull.Pull(seatTransform.position, transform.position, OffsetRatio);
        if (weapon != null && seat.attachedRigidbody != null) weapon.SetupJointEnemy(seat.attachedRigidbody);
        if (seat.TryGetComponent<ITakeDamage>(out var receiver)) receiver.TakeDamage(Damage);
        seat.gameObject.layer = (int)LayerType.CartPiece;
    }
}
