using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.MapAdventure;

/// <summary>Keeps a screen card over a point of the 3D map as the map's camera sees it, and hides it behind the camera.</summary>
public class FollowWorldPoint : Behaviour
{
    public Camera? cam;
    public Transform? target;
    public Vector3 worldOffset;
    public CanvasGroup? group;

    /// <summary>Where the point is on screen, in pixels from the bottom-left; null when it is behind the camera.</summary>
    public Vector2? ScreenPoint
    {
        get
        {
            if (cam == null || target == null) return null;
            var point = cam.WorldToScreenPoint(target.position + worldOffset);
            return point.Z > cam.nearClipPlane ? new Vector2(point.X, point.Y) : null;
        }
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var point = ScreenPoint;
        if (group != null) group.alpha = point is null ? 0f : 1f;
        if (point is { } p) RectTransform.Of(gameObject).position = p;
    }
}
