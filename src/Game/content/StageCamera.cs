using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A camera of its own for a small 3D stage (the map, the streak chest): tilted down at it, on a flat colour instead of the sky.</summary>
public static class StageCamera
{
    public static Camera Build(Transform parent, string name, Vector3 localPosition, float tiltDegrees, float fieldOfView, float farClipPlane, string background)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quat.Euler(tiltDegrees, 0f, 0f);
        return go.AddComponent<Camera>(c =>
        {
            c.fieldOfView = fieldOfView;
            c.farClipPlane = farClipPlane;
            c.skyGradient = false;
            c.backgroundColor = Color.Hex(background);
        });
    }
}
