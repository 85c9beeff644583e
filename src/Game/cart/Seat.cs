/*
 * Turns what happens to the seat into match events: TakeDamage, a ground collision and the
 * boundary trigger raise Die with this seat's cart type, and the bot's falls also raise quest
 * progress. Damage and ground hits first release the ball joints and the weapon's joint, then play
 * effects at sample transforms. The overrides pass cart type, body type, outlines and skins on to
 * the weapon, character or flag. ChangeMeleeWeapon replaces the weapon object, so a reference
 * taken from Weapon earlier goes stale.
 */
using System.Numerics;
using Engine;
using Tarvelin.Audio;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>
/// The cart's life: any damage, a touch of the ground or a fall through the water boundary loses the match.
/// It also carries the character and the flag.
/// </summary>
public class Seat : CartPart, ITakeDamage, ICollisionEnter2D, ITriggerEnter2D
{
    public const float CriticalMin = 0.05f;
    public const float CriticalMax = 1000f;
    public const float GroundRingHeight = -3.5f;

    public Collider2D[] colliders = [];

    public Transform? bloodPSSample;

    public Transform? ringPSSample;

    public Transform? criticalPSSample;

    public Template<ParticleSystem>? bloodPSTemplate;

    public Template<ParticleSystem>? ringPSTemplate;

    public Template<CriticalPS>? criticalPSTemplate;

    public Character? character;

    public Flag? flag;

    /// <summary>A melee weapon held by the seat itself, fixed to the seat's body.</summary>
    public MeleeWeapon? weapon;

    public override Transform Center => transform;

    public MeleeWeapon? Weapon => weapon;

    public bool IsAttachedWeapon => weapon != null;

    /// <summary>
    /// The sign is dropped and both bounds are excluded: -3 shows the burst, 0.05 and 1000 do not.
    /// </summary>
    public static bool ShowsCritical(float damage) => MathF.Abs(damage) is > CriticalMin and < CriticalMax;

    public void TakeDamage(float damage)
    {
        ReleaseJointBalls();
        if (weapon != null) weapon.ReleaseJointSeat();
        PlayAt(bloodPSTemplate, bloodPSSample);
        // Cleared before Die is sent, so a listener that reads it finds the seat disconnected.
        isConnected = false;
        Notify(EventID.Die);
        if (ShowsCritical(damage) && criticalPSTemplate is not null && criticalPSSample != null)
        {
            var critical = Instantiate(criticalPSTemplate, criticalPSSample.position, criticalPSSample.rotation, criticalPSSample.parent);
            // The burst needs the seat as its target; without one its UpdatePosition returns
            // early.
            critical.Init(transform);
        }
        AudioManager?.PlaySound(SoundType.CharacterAttack);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Once GameManager.EndGame is set, further ground contacts raise no Die, effect or quest
        // progress.
        if (!collision.gameObject.CompareTag(Tag.Ground) || GameManager.EndGame) return;
        ReleaseJointBalls();
        if (weapon != null) weapon.ReleaseJointSeat();
        var ring = PlayAt(ringPSTemplate, ringPSSample);
        if (ring != null)
        {
            // Reparented beside the seat with its world pose kept, so the seat's later motion does
            // not carry the ring along; its height is then pinned to GroundRingHeight, whatever
            // the sample's was.
            ring.transform.SetParent(transform.parent, true);
            ring.transform.position = ring.transform.position with { Y = GroundRingHeight };
        }
        if (cartType == CartType.Bot) Quest(QuestType.Slam5EnemiesIntoTheFloor);
        Notify(EventID.Die);
        AudioManager?.PlaySound(SoundType.LandFall);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tag.Boundary))
        {
            // Plop and the drowning quest are raised even after the match has ended; only Die is
            // held back by EndGame.
            Notify(EventID.Plop);
            if (cartType == CartType.Bot) Quest(QuestType.Drown5Enemies);
            if (!GameManager.EndGame) Notify(EventID.Die);
        }
        else if (other.CompareTag(Tag.Hide))
        {
            Notify(EventID.Hide);
        }
    }

    public override void SetSkin(CartType cartType, int skinID)
    {
        // A skin change meant for the other cart is dropped before anything is touched.
        if (cartType != this.cartType) return;
        base.SetSkin(cartType, skinID);
        switch (SkinUtils.ToSkinType(skinID))
        {
            // Hat and flag ignore the given id and reload the equipped skin from SkinData, while
            // the character look uses the id's own index.
            case SkinType.Hat: character?.LoadSkin(); break;
            case SkinType.Character: character?.SetSkin(SkinUtils.ToIndexSkin(skinID)); break;
            case SkinType.Flag: flag?.LoadSkin(); break;
        }
    }

    public override void SetBodyType(RigidbodyType2D kind)
    {
        base.SetBodyType(kind);
        if (weapon == null) return;
        if (rb != null) weapon.SetupJointSeat(rb);
        weapon.SetBodyType(kind);
    }

    public override void SetCartType(CartType cartType)
    {
        base.SetCartType(cartType);
        if (weapon != null) weapon.SetCartType(cartType);
    }

    /// <summary>The seat's ring and sign, and the same on its weapon; lighting up green also pulses the weapon.</summary>
    public override void SetGreenOutline(bool active)
    {
        base.SetGreenOutline(active);
        if (weapon == null) return;
        weapon.SetGreenOutline(active);
        if (active) weapon.EffectSelect();
    }

    public override void SetWarningOutline(bool active)
    {
        base.SetWarningOutline(active);
        if (weapon != null) weapon.SetWarningOutline(active);
    }

    /// <summary>Swaps the seat's weapon, when it has one, for the format's, fixed to the seat in the old one's place.</summary>
    public void ChangeMeleeWeapon(WeaponFormat format)
    {
        if (weapon == null || format.weapon is null) return;
        var old = weapon;
        var created = Instantiate(format.weapon, old.transform.parent);
        // The format may hold another kind of weapon; that copy is destroyed and the seat keeps
        // its old one.
        if (created is not MeleeWeapon swapped)
        {
            Destroy(created.gameObject);
            return;
        }
        swapped.SetCartType(old.cartType);
        swapped.transform.localScale = new Vector3(format.defaultScale);
        swapped.transform.localPosition = old.transform.localPosition;
        swapped.transform.localRotation = old.transform.localRotation;
        if (rb != null) swapped.SetupJointSeat(rb);
        // Switched off before Destroy, so the old weapon does not stay active beside the new one
        // if removal is deferred.
        old.gameObject.SetActive(false);
        Destroy(old.gameObject);
        weapon = swapped;
    }

    public void WeaponBoost(float conversionTime)
    {
        if (weapon != null) weapon.Boost(conversionTime);
    }

    public void SetColliders(bool active)
    {
        foreach (var collider in colliders) collider.enabled = active;
    }

    /// <summary>
    /// Returns null when the template or sample is missing, so callers must check before moving the
    /// effect. The copy takes the sample's pose and parent.
    /// </summary>
    private ParticleSystem? PlayAt(Template<ParticleSystem>? template, Transform? sample)
    {
        if (template is null || sample == null) return null;
        var effect = Instantiate(template, sample.position, sample.rotation, sample.parent);
        effect.Play();
        return effect;
    }

    private void Notify(EventID id) => EventManager.Instance?.Notify(new EventData<CartType>(id, cartType));

    private static void Quest(QuestType type) =>
        EventManager.Instance?.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(type, 1)));
}
