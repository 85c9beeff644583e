using System.Numerics;

namespace Tarvelin;

/// <summary>
/// When a player who watches the guns fires: a button fires every matching gun of both carts, so a shot is worth it
/// while one of the own guns points at the opponent's seat and none of the opponent's matching guns points back.
/// Lobbing guns (mortar, grenade launcher) are fired whenever ready: their shells fall where the carts meet.
/// </summary>
public static class ShotAim
{
    public const float AimDegrees = 18f;

    public static bool IsLobbing(CartPieceType type) => type is CartPieceType.Mortar or CartPieceType.GrenadeLauncher;

    /// <summary>The muzzle at <paramref name="muzzle"/> fires along <paramref name="direction"/> within <see cref="AimDegrees"/> of the target.</summary>
    public static bool Points(Vector2 muzzle, Vector2 direction, Vector2 target)
    {
        var toTarget = target - muzzle;
        if (toTarget.LengthSquared() < 1e-6f || direction.LengthSquared() < 1e-6f) return false;
        var cos = Vector2.Dot(Vector2.Normalize(direction), Vector2.Normalize(toTarget));
        return cos >= MathF.Cos(AimDegrees * MathF.PI / 180f);
    }

    public static bool WorthFiring(ShotType shot, IEnumerable<Gun> guns, Vector2 playerSeat, Vector2 opponentSeat)
    {
        var matching = guns.Where(g => g.isActiveAndEnabled && shot.IsMatch(g.Type)).ToList();
        var own = matching.Where(g => g.CartType == CartType.Player).ToList();
        if (own.Any(g => IsLobbing(g.Type))) return true;
        return own.Any(g => Aims(g, opponentSeat)) && !matching.Any(g => g.CartType != CartType.Player && Aims(g, playerSeat));
    }

    private static bool Aims(Gun gun, Vector2 target)
    {
        var muzzle = gun.projectilePoint != null ? gun.projectilePoint : gun.transform;
        return Points(Flat(muzzle.position), Flat(muzzle.right), target);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
