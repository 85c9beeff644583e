/*
 * Supplies its MeleeWeaponAttack zones with what they need to work out damage, and holds the
 * joints that tie the weapon to seats. The zones read Force at the moment of a hit, while
 * UpdateAttack writes the upgrade percentage into them ahead of time, on enable and on upgrade
 * events. UpdateAttack depends on the cart side, so that side has to be set before it runs. Sparks
 * are separate from damage: they come from body collisions, damage from the zones' triggers.
 */
using System.Numerics;
using Engine;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// A weapon that hurts by its own horizontal speed through its damaging zones, scaled by the player's upgrades,
/// and that can impale the opposing seat and drag it along.
/// </summary>
public class MeleeWeapon : Weapon, ICollisionEnter2D, ITriggerEnter2D
{
    /// <summary>
    /// Force has to be strictly above this for sparks: 5 gives none, 5.1 does.
    /// </summary>
    public const float SparkSpeed = 5f;

    public ParticleSystem? boosterWeaponPS;

    public ParticleSystem? attackPS;

    public FixedJoint2D? fixedJointSeat;

    public FixedJoint2D? fixedJointEnemy;

    public MeleeWeaponAttack[] weaponAttacks = [];

    public BallSkin? ballSkin;

    private DataManager? dataManager;

    private DataManager? DataManager => dataManager ??= DataManager.Instance;

    /// <summary>
    /// Falls back to the weapon's own transform when the ball is missing or switched off.
    /// </summary>
    public override Transform Center => ballSkin != null && ballSkin.gameObject.activeSelf ? ballSkin.transform : transform;

    public override Vector3 LocalCenterPos => ballSkin != null ? ballSkin.transform.localPosition : Vector3.Zero;

    public override Vector3 LocalPos => transform.localPosition + LocalCenterPos;

    /// <summary>The weapon body's horizontal velocity, signed: positive while it moves right.</summary>
    public float Force => rb != null ? rb.velocity.X : 0f;

    public override void Init()
    {
        base.Init();
        foreach (var zone in weaponAttacks) zone.SetCartType(cartType);
        if (ballSkin == null) return;
        ballSkin.gameObject.SetActive(true);
        var scale = transform.localScale;
        // The inverse scale cancels the weapon's own: a weapon scaled to 2 gives the ball 0.5, so
        // a ball parented under it shows at size 1. Each scale component must be non-zero.
        ballSkin.transform.localScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        var euler = ballSkin.transform.eulerAngles;
        // Clearing the world Z angle keeps the ball upright however the weapon is turned.
        ballSkin.transform.rotation = Quat.Euler(euler.X, euler.Y, 0f);
    }

    public override void SetCartType(CartType cartType)
    {
        base.SetCartType(cartType);
        foreach (var zone in weaponAttacks) zone.SetCartType(cartType);
        // SetLayer reads the cartType field, not the parameter, so it has to follow the base call.
        SetLayer();
        if (ballSkin != null) ballSkin.SetSkinType(cartType == CartType.Player ? BallSkin.SkinType.Blue : BallSkin.SkinType.Red);
    }

    /// <summary>
    /// Player and bot weapons get separate layers; for another cart type the layer stays as it was.
    /// </summary>
    public void SetLayer()
    {
        if (cartType == CartType.Player) gameObject.layer = (int)LayerType.Weapon;
        else if (cartType == CartType.Bot) gameObject.layer = (int)LayerType.WeaponBot;
    }

    public void SetupJointSeat(Rigidbody2D seatBody)
    {
        if (fixedJointSeat == null) return;
        fixedJointSeat.enabled = true;
        fixedJointSeat.connectedBody = seatBody;
        fixedJointSeat.dampingRatio = 1f;
    }

    /// <summary>
    /// Undoes SetupJointSeat: the body is let go and the joint switched off, ready for a later
    /// setup.
    /// </summary>
    public void ReleaseJointSeat()
    {
        if (fixedJointSeat == null) return;
        fixedJointSeat.connectedBody = null;
        fixedJointSeat.enabled = false;
    }

    /// <summary>
    /// Called by a zone that has entered a seat. The joint holds one body, so a later seat replaces
    /// the earlier one.
    /// </summary>
    public void SetupJointEnemy(Rigidbody2D seatBody)
    {
        if (fixedJointEnemy == null) return;
        fixedJointEnemy.enabled = true;
        fixedJointEnemy.connectedBody = seatBody;
    }

    public override void SetSkin(CartType cartType, int skinID) => PieceMarks.ApplySkin(this, ballSkin, cartType, skinID);

    public override void Boost(float conversionTime)
    {
        base.Boost(conversionTime);
        transform.DOScale(transform.localScale * Gun.BoostScale, conversionTime);
        // The ball shrinks by the weapon's growth factor, which keeps a child ball's world size
        // the same.
        if (ballSkin != null) ballSkin.transform.DOScale(ballSkin.transform.localScale / Gun.BoostScale, conversionTime);
        if (boosterWeaponPS != null) boosterWeaponPS.Play();
    }

    /// <summary>
    /// Recomputes one percentage from the Attack and Armor upgrades and the cart side, then writes
    /// it to the zones. Without a DataManager both upgrades count as 0.
    /// </summary>
    public void UpdateAttack()
    {
        var data = DataManager;
        var attack = data != null ? data.GetIncreasePercentage(UpgradeType.Attack) : 0;
        var armor = data != null ? data.GetIncreasePercentage(UpgradeType.Armor) : 0;
        var percent = MeleeDamage.AttackPercent(MeleeDamage.UpgradePercent(cartType == CartType.Player, attack, armor));
        foreach (var zone in weaponAttacks) zone.attackPercent = percent;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance?.Subscribe(EventID.Upgrade, this);
        // Upgrade events are not heard here while the weapon is disabled, so the percentage is
        // worked out again on enable.
        UpdateAttack();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance?.Unsubscribe(EventID.Upgrade, this);
    }

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        base.EventUpdate(eventData);
        // An Ink upgrade is skipped because UpdateAttack reads just Attack and Armor.
        if (eventData is EventData<UpgradeType> upgrade && upgrade.eventID == EventID.Upgrade && upgrade.data != UpgradeType.Ink)
            UpdateAttack();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Switching the object off also runs OnDisable, which drops the Upgrade subscription.
        if (other.CompareTag(Tag.Hide)) gameObject.SetActive(false);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // The contact count is checked first because GetContact(0) below needs at least one
        // contact.
        if (attackPS == null || collision.contactCount == 0 || Force <= SparkSpeed) return;
        if (!collision.gameObject.TryGetComponent<CartPiece>(out var piece) || !piece.Type.AllowWeaponAttack()) return;
        var point = collision.GetContact(0).point;
        attackPS.transform.position = new Vector3(point, 0f);
        attackPS.Play();
    }
}
