/*
 * Turns shoot events into launched projectiles. EventUpdate compares the event's shot type with
 * this gun's type, Shoot plays the muzzle effect, and Launch takes a projectile from the
 * subclass's GetProjectile, places it at the muzzle and pushes projectile and gun apart.
 * StartShoot and StopShoot run the same Shoot in a repeating coroutine, for a gun that fires while
 * held. The Die and Shoot subscriptions made here last from OnEnable to OnDisable.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A ranged weapon: fires one pooled projectile from its muzzle, with recoil, whenever a shot button of its kind
/// is pressed. Every live gun of a matching kind fires, whoever's cart it is on.
/// </summary>
public abstract class Gun : Weapon
{
    public const float BoostScale = 1.5f;

    public BallSkin? ballSkin;

    public ParticleSystem? explodePS;

    public Transform? projectilePoint;

    public float delayTime;

    public float speed;

    /// <summary>
    /// Scales the recoil against the shot: speed 10 and reactionSpeed 0.5 push the projectile with
    /// 10 and the gun body with 5 the other way.
    /// </summary>
    public float reactionSpeed;

    public AudioSource? audioSource;

    public GunProjectile? instance;

    public Coroutine? shootRoutine;

    private WaitForSeconds? wait;
    private PoolManager? poolManager;

    /// <summary>
    /// Looked up on first use and kept; a null Instance is not kept, so the next use looks again.
    /// </summary>
    protected PoolManager? PoolManager => poolManager ??= PoolManager.Instance;

    /// <summary>
    /// Built once from delayTime, so changing delayTime after the first use has no effect on this
    /// gun.
    /// </summary>
    protected WaitForSeconds Wait => wait ??= new WaitForSeconds(delayTime);

    public override Transform Center => transform;

    /// <summary>The cart's side; the mount ball takes that side's colour.</summary>
    public override void SetCartType(CartType cartType)
    {
        base.SetCartType(cartType);
        if (ballSkin != null) ballSkin.SetSkinType(cartType == CartType.Player ? BallSkin.SkinType.Blue : BallSkin.SkinType.Red);
    }

    public override void Init()
    {
        base.Init();
        if (ballSkin != null) Upright(ballSkin.transform);
    }

    /// <summary>
    /// The handle is kept because StopShoot can end only the routine stored here.
    /// </summary>
    public void StartShoot() => shootRoutine = StartCoroutine(IEShoot());

    public void StopShoot()
    {
        if (shootRoutine != null) StopCoroutine(shootRoutine);
        shootRoutine = null;
    }

    public virtual void Shoot()
    {
        PlayEffect();
        Launch();
    }

    public virtual void PlayEffect()
    {
        if (explodePS != null)
        {
            explodePS.Clear();
            explodePS.Play();
        }
        CombatServices.PlaySound(audioSource);
    }

    public abstract GunProjectile? GetProjectile();

    public override void Boost(float conversionTime)
    {
        base.Boost(conversionTime);
        transform.DOScale(transform.localScale * BoostScale, conversionTime);
        // The ball shrinks by the factor the gun grows by: 1.5 times 1/1.5 is 1, so a ball
        // parented under the gun ends at its old world size.
        if (ballSkin != null) ballSkin.transform.DOScale(ballSkin.transform.localScale / BoostScale, conversionTime);
    }

    public override void SetSkin(CartType cartType, int skinID) => PieceMarks.ApplySkin(this, ballSkin, cartType, skinID);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance?.Subscribe(EventID.Die, this);
        EventManager.Instance?.Subscribe(EventID.Shoot, this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance?.Unsubscribe(EventID.Die, this);
        EventManager.Instance?.Unsubscribe(EventID.Shoot, this);
    }

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        base.EventUpdate(eventData);
        if (eventData is EventData<ShotType> shot && shot.eventID == EventID.Shoot)
        {
            if (shot.data.IsMatch(type)) Shoot();
        }
        else if (eventData.eventID == EventID.Die)
        {
            StopShoot();
        }
    }

    /// <summary>Steps 2 to 6 of a shot: the projectile leaves the muzzle and the gun kicks back.</summary>
    protected void Launch()
    {
        instance = GetProjectile();
        if (instance == null || projectilePoint == null) return;
        // Enabling runs the projectile's OnEnable, which starts a grenade's countdown or turns a
        // rocket's collider back on.
        instance.gameObject.SetActive(true);
        var own = instance.transform.eulerAngles;
        // The projectile keeps its own X and Y angles and takes the gun's Z angle negated: a gun
        // at 30 degrees gives -30.
        instance.transform.SetPositionAndRotation(projectilePoint.position, Quat.Euler(own.X, own.Y, -transform.eulerAngles.Z));
        var right = projectilePoint.right;
        var direction = new Vector2(right.X, right.Y);
        instance.AddForce(direction * speed);
        rb?.AddForce(-direction * speed * reactionSpeed);
        CombatServices.PlayHaptic(HapticType.Success);
    }

    protected GunProjectile? Take(PoolType poolType) => PoolManager?.Get<GunProjectile>(poolType);

    private IEnumerator IEShoot()
    {
        // The wait comes before the first shot, so a hold shorter than delayTime fires nothing.
        yield return Wait;
        while (true)
        {
            Shoot();
            if (!gameObject.activeInHierarchy) yield break;
            yield return Wait;
        }
    }

    private static void Upright(Transform skin)
    {
        // Works on world angles and clears just Z, so the ball stands upright at whatever angle
        // the gun is mounted.
        var euler = skin.eulerAngles;
        skin.rotation = Quat.Euler(euler.X, euler.Y, 0f);
    }
}
