/*
 * Turns tuning, design and sound into one weapon template per gun kind. Build renders the firing
 * clip and wraps Fill in a template; Fill then assembles the object: physics body, tilted barrel,
 * muzzle, flash, sound source, and last the gun component that refers to them. For maps a cart
 * piece kind to its template, and All lists the templates for the weapon catalogue. The templates
 * are static and built in textual order on first use of the class.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The eight gun kinds as cart-part templates: body, barrel, muzzle, flash, sound and tuning.</summary>
public static class GunTemplates
{
    /// <summary>
    /// The type argument picks the Gun subclass to add, while the piece kind is stored on the gun
    /// and must agree with the case in For that returns this template.
    /// </summary>
    public static Template<Weapon> CannonBall { get; } = Build<CannonBall>(CartPieceType.Cannon, GunTunings.CannonBall,
        new GunDesign("Cannon", 1.1f, 0.28f, "#5A4632", "#3A3F45"), GunSounds.Cannon);

    public static Template<Weapon> CannonSpear { get; } = Build<CannonSpear>(CartPieceType.Harpoon, GunTunings.CannonSpear,
        new GunDesign("Harpoon", 1.2f, 0.16f, "#6B4A2E", "#9C6B3C"), GunSounds.Harpoon);

    public static Template<Weapon> Pistol { get; } = Build<Pistol>(CartPieceType.Pistol, GunTunings.Pistol,
        new GunDesign("Pistol", 0.7f, 0.1f, "#30343A", "#5A6470"), GunSounds.Pistol);

    /// <summary>
    /// The elevation tilts only the barrel and what hangs from it, muzzle and flash included; the
    /// body and its collider stay level.
    /// </summary>
    public static Template<Weapon> Mortar { get; } = Build<Mortar>(CartPieceType.Mortar, GunTunings.Mortar,
        new GunDesign("Mortar", 0.8f, 0.32f, "#4B5560", "#2F353B"), GunSounds.Mortar, elevation: 45f);

    public static Template<Weapon> MachineGun { get; } = Build<MachineGun>(CartPieceType.MachineGun, GunTunings.MachineGun,
        new GunDesign("Machine Gun", 1f, 0.09f, "#3B4A3A", "#23282D"), GunSounds.MachineGun);

    public static Template<Weapon> GrenadeLauncher { get; } = Build<GrenadeLauncher>(CartPieceType.GrenadeLauncher,
        GunTunings.GrenadeLauncher, new GunDesign("Grenade Launcher", 0.8f, 0.22f, "#4F7A3A", "#2E3B26"),
        GunSounds.GrenadeLauncher, elevation: 25f);

    public static Template<Weapon> RocketLauncher { get; } = Build<RocketLauncher>(CartPieceType.RocketLauncher,
        GunTunings.RocketLauncher, new GunDesign("Rocket Launcher", 1.3f, 0.24f, "#8E2C2C", "#D64545"),
        GunSounds.RocketLauncher, elevation: 10f);

    public static Template<Weapon> Railgun { get; } = Build<Railgun>(CartPieceType.Railgun, GunTunings.Railgun,
        new GunDesign("Railgun", 1.5f, 0.12f, "#2B3A55", "#5AC8FA"), GunSounds.Railgun);

    /// <summary>
    /// Has to follow the templates it lists, since initialisers run in textual order and an earlier
    /// list would hold nulls. WeaponCatalogue keeps this order in its ranged weapons.
    /// </summary>
    public static IReadOnlyList<Template<Weapon>> All { get; } =
        [CannonBall, CannonSpear, Pistol, Mortar, MachineGun, GrenadeLauncher, RocketLauncher, Railgun];

    /// <summary>The template of a gun piece kind, or null for a kind that is no gun.</summary>
    public static Template<Weapon>? For(CartPieceType type) => type switch
    {
        CartPieceType.Cannon => CannonBall,
        CartPieceType.Harpoon => CannonSpear,
        CartPieceType.Pistol => Pistol,
        CartPieceType.Mortar => Mortar,
        CartPieceType.MachineGun => MachineGun,
        CartPieceType.GrenadeLauncher => GrenadeLauncher,
        CartPieceType.RocketLauncher => RocketLauncher,
        CartPieceType.Railgun => Railgun,
        _ => null,
    };

    /// <summary>The ring's size: around the gun's body, wider for a thicker barrel.</summary>
    private static float MarkSize(GunDesign design) => (0.9f + design.BarrelRadius) / PartMarks.RingDiameter;

    /// <summary>
    /// The clip is rendered outside the lambda, so the synthesis runs once per gun kind and
    /// whatever Fill builds shares that one clip.
    /// </summary>
    private static Template<Weapon> Build<T>(CartPieceType kind, GunTuning tuning, GunDesign design, Engine.Audio.SoundPatch sound,
        float elevation = 0f) where T : Gun, new()
    {
        var clip = GunSounds.Render(sound);
        return Template<Weapon>.Of(design.Name, go => Fill<T>(go, kind, tuning, design, clip, elevation));
    }

    /// <summary>
    /// Builds the parts first and the gun component after them, because the gun's set-up only
    /// stores references to objects that must already exist.
    /// </summary>
    private static Weapon Fill<T>(GameObject go, CartPieceType kind, GunTuning tuning, GunDesign design, AudioClip clip,
        float elevation) where T : Gun, new()
    {
        var body = go.AddComponent<Rigidbody2D>(b => b.mass = 0.6f);
        go.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.7f, 0.5f));
        ArenaLooks.Box(go.transform, "Body", Vector3.Zero, new Vector3(0.7f, 0.5f, 0.6f), new Material(Color.Hex(design.BodyHex)));
        // An empty pivot at the gun's origin: turning it by the elevation swings tube and muzzle
        // together, so shots start where the barrel visibly points.
        var barrel = new GameObject("Barrel", go.transform);
        barrel.transform.localRotation = Quat.AngleZ(elevation);
        var tube = new GameObject("Tube", barrel.transform);
        // Half a length forward puts the tube's rear end at the pivot: the cannon's 1.1 barrel is
        // centred at 0.55 and runs from 0 to 1.1. The quarter turn below lays the upright cylinder
        // along +x.
        tube.transform.localPosition = new Vector3(design.BarrelLength / 2f, 0.05f, 0f);
        tube.transform.localRotation = Quat.AngleZ(-90f);
        var tubeLook = tube.AddComponent<MeshRenderer>();
        tubeLook.mesh = Primitives.Cylinder(design.BarrelRadius, design.BarrelLength, 14);
        tubeLook.sharedMaterial = new Material(Color.Hex(design.BarrelHex));
        var muzzle = new GameObject("Muzzle", barrel.transform).transform;
        // Leaves 0.1 between the barrel's tip and the near edge of a fresh shot. For the cannon
        // that is 1.1 + 0.35 + 0.1 = 1.55, so a ball of radius 0.35 begins at 1.2.
        muzzle.localPosition = new Vector3(design.BarrelLength + tuning.Projectile.Radius + 0.1f, 0.05f, 0f);
        var flash = CombatEffects.MuzzleFlash.Apply(new GameObject("Flash", muzzle).AddComponent<ParticleSystem>());
        // Turns the flash's local +y onto the barrel's +x, so it follows the elevation as well.
        flash.transform.localRotation = Quat.AngleZ(-90f);
        var audio = GameSounds.EffectSource(go, clip);
        var gun = go.AddComponent<T>(g =>
        {
            g.rb = body;
            g.type = kind;
            g.projectilePoint = muzzle;
            g.explodePS = flash;
            g.delayTime = tuning.DelayTime;
            g.speed = tuning.Speed;
            g.reactionSpeed = tuning.ReactionSpeed;
            g.audioSource = audio;
            // Shown at once, unlike a melee weapon's ball: WeaponParts fits guns at scale 1, so no
            // later scale has to be waited for.
            g.ballSkin = MountBall.Add(go.transform, new Vector3(-0.05f, -0.26f, 0.05f), shown: true);
        });
        // The ring is 0.9 plus the barrel radius across, 1.18 for the cannon; MarkSize divides
        // that by the ring's own diameter to get a scale.
        PartMarks.Mark(gun, MarkSize(design), PartMarks.AboveRing(MarkSize(design)));
        // Set after the component is added, because inside the generic set-up the gun is known
        // only as T, which doesn't expose smokePS. The smoke hangs from the weapon itself, so the
        // barrel's tilt doesn't turn it.
        if (gun is RocketLauncher launcher)
            launcher.smokePS = CombatEffects.Smoke.Apply(new GameObject("Smoke", go.transform).AddComponent<ParticleSystem>());
        return gun;
    }
}
