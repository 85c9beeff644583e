using System.Numerics;

namespace Tarvelin;

/// <summary>Where an impaled seat is pulled: part of the way toward the zone that struck it.</summary>
public static class ImpalePull
{
    public const float MinDistance = 0.00001f;

    public static Vector3 Pull(Vector3 seatPosition, Vector3 zonePosition, float offsetRatio)
    {
        var offset = seatPosition - zonePosition;
        return offset.Length() < MinDistance ? seatPosition : seatPosition - offsetRatio * offset;
    }
}
