/*
 * Builds a template for every projectile kind and finds it by pool type. Contact makes the shots
 * that carry a force ratio and an attack threshold, Exploding makes the grenade and the rocket;
 * both get their physics from Body and their model from ProjectileLook. Mesh, material and surface
 * are created once per kind, outside the template's lambda, and shared by what the lambda builds.
 * Sizes, masses and bounce come from GunTunings, so a change there alters gun and shot together.
 */
using Engine;

namespace Tarvelin;

/// <summary>The pooled projectile of every gun kind: a bouncy body, a look, and for the two exploding ones a blast.</summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// Shared by all projectile kinds; only the bounciness differs between their surfaces.
    /// </summary>
    private const float Friction = 0.2f;

    /// <summary>A small shot is drawn at least this big, whatever its body's radius, so it reads on a phone screen.</summary>
    private const float SmallestLook = 0.2f;

    /// <summary>
    /// Launched at 2 / 0.1 = 20 by its gun's impulse and mass, far above its attack threshold of 6.
    /// </summary>
    public static Template CannonBall { get; } = Contact<CannonProjectileBall>("Cannon Ball", GunTunings.CannonBall, "#3A3F45", Round, "#FFD36B");

    public static Template CannonSpear { get; } = Contact<CannonProjectileSpear>("Harpoon Spear", GunTunings.CannonSpear, "#8A5A2B", Spear, "#FFFFFF");

    public static Template Pistol { get; } = Contact<PistolProjectile>("Pistol Bullet", GunTunings.Pistol, "#FFC93C", Round, "#FFF3B0");

    public static Template Mortar { get; } = Contact<MortarProjectile>("Mortar Shell", GunTunings.Mortar, "#4B5560", Round, "#FFD36B");

    /// <summary>
    /// Passes no trail colour, so it is the one contact shot without a streak.
    /// </summary>
    public static Template MachineGun { get; } = Contact<MachineGunProjectile>("Machine Gun Bullet", GunTunings.MachineGun, "#FFD34E", Round);

    /// <summary>
    /// Uses the long Spear mesh, but its collider is a circle like the others'.
    /// </summary>
    public static Template Railgun { get; } = Contact<RailgunProjectile>("Rail Slug", GunTunings.Railgun, "#5AC8FA", Spear, "#B8F4FF");

    /// <summary>The bright streak a single shot leaves in flight.</summary>
    private static ParticleLook Trail(string hex, float radius) => new("Shot Trail", true, 1f, 70f, 0, new(0.15f, 0.25f),
        new(0f, 0.2f), new(radius * 1.6f, radius * 2.2f), 0.1f, hex, null, hex, 0f, 0f, 0f, ParticleShapeType.Sphere, radius * 0.3f,
        Additive: true, MaxParticles: 24);

    /// <summary>Lighter than its launcher's olive, so the lobbed grenade stands out against the sky and the tornado.</summary>
    public static Template Grenade { get; } = Exploding("Grenade", GunTunings.GrenadeLauncher.Projectile, "#8FE05A", Round, (go, body, _, model) =>
        go.AddComponent<Grenade>(g =>
        {
            // Blast damage and radius are the constants the rocket uses too; the countdown is the
            // grenade's own.
            g.rb = body;
            g.model = model;
            g.explosionEffect = CombatEffects.Blast;
            g.maxDamage = GunTunings.BlastMaxDamage;
            g.explosionRadius = GunTunings.BlastRadius;
            g.countdownTime = GunTunings.GrenadeCountdown;
        }));

    /// <summary>
    /// Takes the collider as well, which the grenade's set-up discards, and has no countdown.
    /// </summary>
    public static Template Rocket { get; } = Exploding("Rocket", GunTunings.RocketLauncher.Projectile, "#D64545", Spear, (go, body, coll, model) =>
        go.AddComponent<Rocket>(r =>
        {
            r.rb = body;
            r.coll = coll;
            r.model = model;
            r.explosionEffect = CombatEffects.Blast;
            r.maxDamage = GunTunings.BlastMaxDamage;
            r.explosionRadius = GunTunings.BlastRadius;
        }));

    /// <summary>The template of each projectile pool, by pool type; the pools of other kinds are not projectiles.</summary>
    public static Template? For(PoolType type) => type switch
    {
        PoolType.CannonProjectileBall => CannonBall,
        PoolType.CannonProjectileSpear => CannonSpear,
        PoolType.PistolProjectile => Pistol,
        PoolType.MortarProjectile => Mortar,
        PoolType.MachineGunProjectile => MachineGun,
        PoolType.Grenade => Grenade,
        PoolType.Rocket => Rocket,
        PoolType.RailgunProjectile => Railgun,
        _ => null,
    };

    /// <summary>
    /// Assembles a shot that hurts by touch. What can be shared is made before the lambda; only
    /// objects and components are created inside it.
    /// </summary>
    private static Template Contact<T>(string name, GunTuning gun, string hex, Func<ProjectileTuning, Mesh> mesh, string? trailHex = null)
        where T : GunProjectile, new()
    {
        var look = new ProjectileLook(gun.Projectile, hex, mesh);
        var surface = Surface(gun.Projectile);
        // Sized from the drawn radius, not the body's: a pistol bullet of 0.12 counts as 0.2, so
        // its streak particles measure 0.32 to 0.44 and match the enlarged model.
        var trail = trailHex is null ? null : Trail(trailHex, MathF.Max(gun.Projectile.Radius, SmallestLook));
        return Template.Of(name, go =>
        {
            var (body, _) = Body(go, gun.Projectile, surface);
            look.Add(go);
            if (trail is not null) trail.Apply(new GameObject("Trail", go.transform).AddComponent<ParticleSystem>());
            go.AddComponent<T>(p =>
            {
                p.rb = body;
                p.forceRatio = gun.Projectile.ForceRatio;
                p.thresholdAttack = gun.Projectile.ThresholdAttack;
            });
        });
    }

    /// <summary>
    /// The last argument adds the projectile's own component, so grenade and rocket share
    /// everything else. Their tunings' force ratio and threshold aren't read here; the blast values
    /// are set in that callback.
    /// </summary>
    private static Template Exploding(string name, ProjectileTuning tuning, string hex, Func<ProjectileTuning, Mesh> mesh,
        Action<GameObject, Rigidbody2D, CircleCollider2D, GameObject> addProjectile)
    {
        var look = new ProjectileLook(tuning, hex, mesh);
        var surface = Surface(tuning);
        return Template.Of(name, go =>
        {
            var (body, coll) = Body(go, tuning, surface);
            // The model is added while the arguments are evaluated, so it exists before the
            // component that stores it.
            addProjectile(go, body, coll, look.Add(go));
        });
    }

    private static PhysicsMaterial2D Surface(ProjectileTuning tuning) => new(Friction, tuning.Bounciness) { name = "Projectile" };

    /// <summary>
    /// Adds body and collider to the root object, with the radius taken straight from the tuning.
    /// The enlarged look of small shots must stay off this object, or it would scale the collider
    /// too.
    /// </summary>
    private static (Rigidbody2D, CircleCollider2D) Body(GameObject go, ProjectileTuning tuning, PhysicsMaterial2D surface)
    {
        var body = go.AddComponent<Rigidbody2D>(b =>
        {
            b.mass = tuning.Mass;
            b.gravityScale = tuning.GravityScale;
        });
        var coll = go.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = tuning.Radius;
            c.sharedMaterial = surface;
        });
        return (body, coll);
    }

    /// <summary>One mesh and material for every copy of a projectile: a pool grown in battle makes no geometry.</summary>
    private sealed class ProjectileLook(ProjectileTuning tuning, string hex, Func<ProjectileTuning, Mesh> makeMesh)
    {
        /// <summary>
        /// Made in the constructor, which runs once per projectile kind; Add only refers to it.
        /// </summary>
        private readonly Mesh mesh = makeMesh(tuning);
        private readonly Material material = new(Color.Hex(hex));
        /// <summary>
        /// Delegates are equal when they point to the same method, so this holds only if Spear
        /// itself was passed; a lambda calling Spear would leave the model upright.
        /// </summary>
        private readonly bool lying = makeMesh == Spear;

        /// <summary>
        /// Puts the model on a child object, so turning and scaling it leaves the collider as
        /// tuned. The returned child is what the exploding kinds store as their model.
        /// </summary>
        public GameObject Add(GameObject go)
        {
            var model = new GameObject("Model", go.transform);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            // A quarter turn lays the upright capsule along x, the direction of flight from a
            // level barrel.
            if (lying) model.transform.localRotation = Quat.AngleZ(90f);
            // Scales the model up to the smallest look: 0.2 / 0.12 is about 1.67 for the pistol
            // bullet, 0.2 / 0.09 about 2.22 for the machine gun's. A radius of exactly 0.2 is left
            // alone.
            if (tuning.Radius < SmallestLook) model.transform.localScale = System.Numerics.Vector3.One * (SmallestLook / tuning.Radius);
            renderer.sharedMaterial = material;
            return model;
        }
    }

    /// <summary>
    /// Pairs the normal sphere with a second one of the same radius, using ModelDetail's counts and
    /// its pixel limit for switching to it.
    /// </summary>
    private static Mesh Round(ProjectileTuning tuning)
    {
        var (segments, rings, belowPixels) = ModelDetail.ShotStandIn;
        return Primitives.Sphere(tuning.Radius, 12, 8).WithSimpler(Primitives.Sphere(tuning.Radius, segments, rings), belowPixels);
    }

    /// <summary>
    /// Thinner and much longer than the collider: the harpoon's radius of 0.22 gives a capsule of
    /// radius 0.154 and length 1.1, while the circle it collides with is 0.44 across.
    /// </summary>
    private static Mesh Spear(ProjectileTuning tuning) => Primitives.Capsule(tuning.Radius * 0.7f, tuning.Radius * 5f, 10, 6);
}
