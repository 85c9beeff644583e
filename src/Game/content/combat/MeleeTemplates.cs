/*
 * Builds a weapon template from each melee design. Build puts the solid grip on the root object,
 * then gives every damaging zone two child objects: a solid blade and a slightly larger trigger
 * that carries the look and the attack component. Joints, effects and the weapon component follow,
 * and the attacks are linked back to the weapon at the end. Placed, Collider and Look are the
 * shared steps that turn a WeaponZone into position, physics and mesh.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The melee weapons of the catalogue as cart-part templates, built from their designs.</summary>
public static class MeleeTemplates
{
    /// <summary>
    /// Cap on how much of a handle the ring surrounds. The Spear's grip ends at 1.3 + 1.2 = 2.5 and
    /// is marked only up to 1.4.
    /// </summary>
    private const float MaxMarkedGrip = 1.4f;

    /// <summary>
    /// How far a damaging zone reaches past its solid blade: a blade pushes against what it strikes, and its zone
    /// takes in only what the blade touches, not what lies behind it.
    /// </summary>
    public const float ZoneMargin = 0.1f;

    /// <summary>
    /// Keeps the order of the designs, which is what a melee index refers to. ToArray builds the
    /// templates once; a bare Select would build new ones at every enumeration.
    /// </summary>
    public static IReadOnlyList<WeaponFormat> All { get; } =
        MeleeDesigns.All.Select(design => new WeaponFormat(Build(design), design.DefaultScale)).ToArray();

    public static Template<Weapon> Build(MeleeDesign design) => Template<Weapon>.Of(design.Name, go =>
    {
        var body = go.AddComponent<Rigidbody2D>(b => b.mass = 0.5f);
        var grip = new Material(Color.Hex(design.GripHex));
        var edge = new Material(Color.Hex(design.EdgeHex));
        foreach (var part in design.Body) Collider(go, part, trigger: false);
        foreach (var part in design.Body) Look(go.transform, part, grip);
        var zones = design.Zones.Select(zone =>
        {
            // The child object already carries the zone's position and rotation, so both are
            // cleared here; left in, they would be applied twice.
            var blade = zone with { Center = Vector2.Zero, Rotation = 0f };
            Collider(Placed(new GameObject("Blade", go.transform), zone), blade, trigger: false);
            var zoneObject = Placed(new GameObject("Zone", go.transform), zone);
            // Grows the trigger by the margin on every side: the Sword's 2 by 0.3 blade gets a 2.2
            // by 0.5 zone, and the Saw's diameter goes from 1.5 to 1.7.
            Collider(zoneObject, blade with { Size = blade.Size + new Vector2(2f * ZoneMargin) }, trigger: true);
            Look(zoneObject.transform, blade, edge);
            // The selector creates objects as it runs, so ToArray below must force it exactly
            // once: the zones are read again when they are linked to the weapon.
            return zoneObject.AddComponent<MeleeWeaponAttack>(a => a.forceRatio = design.ForceRatio);
        }).ToArray();
        // Both joints start disabled, so neither holds the body until something enables it.
        var seatJoint = go.AddComponent<FixedJoint2D>(j => j.enabled = false);
        var enemyJoint = go.AddComponent<FixedJoint2D>(j => j.enabled = false);
        var spark = CombatEffects.HitSpark.Apply(new GameObject("Spark", go.transform).AddComponent<ParticleSystem>());
        var glow = CombatEffects.BoostGlow.Apply(new GameObject("Boost", go.transform).AddComponent<ParticleSystem>());
        var weapon = go.AddComponent<MeleeWeapon>(w =>
        {
            w.rb = body;
            w.type = CartPieceType.MeleeWeapon;
            w.weaponAttacks = zones;
            w.fixedJointSeat = seatJoint;
            w.fixedJointEnemy = enemyJoint;
            w.attackPS = spark;
            w.boosterWeaponPS = glow;
            w.ballSkin = MountBall.Add(go.transform, new Vector3(0f, 0f, 0.05f), shown: false);
        });
        // Weapon and attacks refer to each other. The attacks are made first, so their half of the
        // link can only be set now.
        foreach (var zone in zones) zone.weapon = weapon;
        var (size, centre) = Mark(design);
        return PartMarks.Mark(weapon, size, PartMarks.AboveRing(size), centre);
    });

    private static GameObject Placed(GameObject go, WeaponZone zone)
    {
        go.transform.localPosition = new Vector3(zone.Center, 0f);
        go.transform.localRotation = Quat.AngleZ(zone.Rotation);
        return go;
    }

    /// <summary>The ring's size and centre: around the grip, from the mount out along the handle (a long one only in part).</summary>
    private static (float Size, Vector2 Centre) Mark(MeleeDesign design)
    {
        // The grip's far end, capped. For the Sword it is 0.7 + 0.45 = 1.15, giving a ring 1.15 +
        // 0.35 = 1.5 across, centred at 0.575. Max throws on an empty list, so a design needs at
        // least one body part.
        var gripEnd = MathF.Min(design.Body.Max(part => part.Center.X + part.Size.X / 2f), MaxMarkedGrip);
        var thickness = design.Body.Max(part => part.Size.Y);
        return ((MathF.Max(gripEnd, thickness) + 0.35f) / PartMarks.RingDiameter, new Vector2(gripEnd / 2f, 0f));
    }

    /// <summary>
    /// Applies only size and centre, not the zone's Rotation: a turned zone needs its object turned
    /// first, as Placed does. A circle reads its diameter from Size.X alone.
    /// </summary>
    private static void Collider(GameObject go, WeaponZone zone, bool trigger)
    {
        if (zone.Shape == ZoneShape.Circle)
        {
            go.AddComponent<CircleCollider2D>(c =>
            {
                c.radius = zone.Size.X / 2f;
                c.offset = zone.Center;
                c.isTrigger = trigger;
            });
            return;
        }
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.size = zone.Size;
            c.offset = zone.Center;
            c.isTrigger = trigger;
        });
    }

    private static void Look(Transform parent, WeaponZone zone, Material material)
    {
        var look = new GameObject("Look", parent);
        look.transform.localPosition = new Vector3(zone.Center, 0f);
        look.transform.localRotation = Quat.AngleZ(zone.Rotation);
        var renderer = look.AddComponent<MeshRenderer>();
        // Replaces the zone's rotation: the cylinder's axis is turned from y to z so its round
        // face shows, and a disc looks the same at any angle.
        if (zone.Shape == ZoneShape.Circle) look.transform.localRotation = Quat.Euler(90f, 0f, 0f);
        // A box is as deep as it is high, up to 0.3: the Sword's grip is 0.25 deep, the Axe's 1.1
        // high head only 0.3.
        renderer.mesh = zone.Shape == ZoneShape.Circle
            ? Primitives.Cylinder(zone.Size.X / 2f, 0.18f, 18)
            : Primitives.RoundedBox(new Vector3(zone.Size, MathF.Min(zone.Size.Y, 0.3f)), 0.04f, 2);
        renderer.sharedMaterial = material;
    }
}
