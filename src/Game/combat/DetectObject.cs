using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Picks the 2D collider under the pointer or under a world point, seen through the main camera.</summary>
public static class DetectObject
{
    /// <summary>The last picking ray: its origin and unit direction.</summary>
    public static (Vector3 origin, Vector3 direction) ray;

    /// <summary>The last hit; no collider when nothing was there.</summary>
    public static RaycastHit2D hit2D;

    public static string? MouseDetect() => Pick(Input.mousePosition)?.tag;

    public static bool CheckMouseDetect(string tag) => MouseDetect() == tag;

    public static int MouseDetectInstanceID() => Pick(Input.mousePosition)?.gameObject.InstanceId ?? 0;

    public static bool CheckMouseDetect(int instanceID) => MouseDetectInstanceID() == instanceID;

    public static string? DetectPos(Vector2 position) => PickWorld(position)?.tag;

    public static bool CheckDetectPos(Vector2 position, string tag) => DetectPos(position) == tag;

    public static int DetectPosGetInstanceID(Vector2 position) => PickWorld(position)?.gameObject.InstanceId ?? 0;

    public static bool CheckDetectPos(Vector2 position, int instanceID) => DetectPosGetInstanceID(position) == instanceID;

    private static Collider2D? PickWorld(Vector2 world)
    {
        var camera = Camera.main;
        if (camera == null) return Miss();
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return Pick(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The collider where the camera's ray through the screen point meets the game's plane (z = 0).</summary>
    private static Collider2D? Pick(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera == null) return Miss();
        ray = camera.ScreenPointToRay(screen);
        var (origin, direction) = ray;
        if (MathF.Abs(direction.Z) < 1e-6f) return Miss();
        var distance = -origin.Z / direction.Z;
        if (distance < 0f) return Miss();
        var point = origin + direction * distance;
        var plane = new Vector2(point.X, point.Y);
        var collider = Physics2D.OverlapPoint(plane);
        hit2D = new RaycastHit2D(collider, plane, Vector2.Zero, distance, 0f);
        return collider;
    }

    private static Collider2D? Miss()
    {
        hit2D = default;
        return null;
    }
}
