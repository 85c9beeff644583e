using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.content.cart;

/// <summary>
/// What a cart can touch from where it spawns: its seat's box, the straight rays of its guns' muzzles, and the
/// damaging zones of any catalogue melee weapon its melee slots may be given, all in world space.
/// </summary>
public static class SpawnReach
{
    public static readonly Vector2 SeatHalfSize = new(0.45f, 0.55f);
    public static readonly Vector2 SeatOffset = new(0f, 0.2f);

    public readonly record struct Muzzle(CartPieceType Kind, Vector2 From, Vector2 Direction, float Radius, float Speed, float GravityScale);

    public readonly record struct Blade(string Weapon, Vector2 Centre, float Radius);

    public static Vector2 SeatCentre(CartLayout layout, Vector2 spawn) =>
        spawn + layout.Seat.Position + SeatOffset;

    public static IEnumerable<Muzzle> Muzzles(CartLayout layout, Vector2 spawn)
    {
        foreach (var part in layout.Parts)
        {
            var template = GunTemplates.For(part.Type);
            if (template is null) continue;
            var gun = (Gun)EngineObject.Instantiate(template);
            gun.transform.localRotation = Quat.AngleZ(part.Rotation);
            var muzzle = gun.projectilePoint!;
            var local = new Vector2(muzzle.position.X, muzzle.position.Y);
            var right = new Vector2(muzzle.right.X, muzzle.right.Y);
            EngineObject.Destroy(gun.gameObject);
            var tuning = Tuning(part.Type);
            yield return new Muzzle(part.Type, spawn + part.Position + local * part.Scale, Vector2.Normalize(right),
                tuning.Projectile.Radius, tuning.Projectile.LaunchSpeed(tuning.Speed), tuning.Projectile.GravityScale);
        }
    }

    public static IEnumerable<Blade> Blades(CartLayout layout, Vector2 spawn)
    {
        foreach (var part in layout.Parts.Where(p => p.Type == CartPieceType.MeleeWeapon))
        {
            var turn = Quat.AngleZ(part.Rotation);
            foreach (var design in MeleeDesigns.All)
            foreach (var zone in design.Zones)
            {
                var centre = Vector3.Transform(new Vector3(zone.Center * design.DefaultScale, 0f), turn);
                var radius = (zone.Shape == ZoneShape.Circle ? zone.Size.X / 2f : zone.Size.Length() / 2f) * design.DefaultScale;
                yield return new Blade(design.Name, spawn + part.Position + new Vector2(centre.X, centre.Y), radius);
            }
        }
    }

    /// <summary>The gap between a circle and the seat's box; negative when they overlap.</summary>
    public static float Gap(Vector2 seatCentre, Vector2 centre, float radius)
    {
        var d = Vector2.Abs(centre - seatCentre) - SeatHalfSize;
        return Vector2.Max(d, Vector2.Zero).Length() - radius;
    }

    /// <summary>Whether the straight ray, thickened by the projectile's radius, crosses the seat's box within <paramref name="length"/>.</summary>
    public static bool Crosses(Muzzle muzzle, Vector2 seatCentre, float length)
    {
        const float step = 0.05f;
        for (var s = 0f; s <= length; s += step)
            if (Gap(seatCentre, muzzle.From + muzzle.Direction * s, muzzle.Radius) < 0f) return true;
        return false;
    }

    /// <summary>Whether the shot's free flight, falling under <paramref name="gravity"/>, meets the seat's box within <paramref name="seconds"/>.</summary>
    public static bool Hits(Muzzle muzzle, Vector2 seatCentre, Vector2 gravity, float seconds)
    {
        const float step = 0.002f;
        for (var t = 0f; t <= seconds; t += step)
        {
            var at = muzzle.From + muzzle.Direction * muzzle.Speed * t + 0.5f * gravity * muzzle.GravityScale * t * t;
            if (Gap(seatCentre, at, muzzle.Radius) < 0f) return true;
        }
        return false;
    }

    private static GunTuning Tuning(CartPieceType kind) => kind switch
    {
        CartPieceType.Cannon => GunTunings.CannonBall,
        CartPieceType.Harpoon => GunTunings.CannonSpear,
        CartPieceType.Pistol => GunTunings.Pistol,
        CartPieceType.Mortar => GunTunings.Mortar,
        CartPieceType.MachineGun => GunTunings.MachineGun,
        CartPieceType.GrenadeLauncher => GunTunings.GrenadeLauncher,
        CartPieceType.RocketLauncher => GunTunings.RocketLauncher,
        _ => GunTunings.Railgun,
    };
}
