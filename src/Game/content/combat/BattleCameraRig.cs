using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The main camera and its three views: an orthographic drawing view over the player's cart, a battle view that
/// frames the target list (the middle of the island and both carts), and a close result view on the winner.
/// </summary>
public static class BattleCameraRig
{
    public static CameraController Build(Transform? parent = null)
    {
        var root = new GameObject("CameraController", parent);
        var main = new GameObject("Main Camera", root.transform) { tag = Tags.MainCamera };
        main.transform.position = new Vector3(0f, 4f, -30f);
        var camera = main.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 50f;
            c.backgroundColor = Color.Hex("#8FD3FF");
        });
        main.AddComponent<CameraRig>(r => r.blendTime = 0.8f);
        var group = new GameObject("TargetGroup", root.transform).AddComponent<TargetGroup>();
        var draw = View(root.transform, "DrawCamera", 0f, v =>
        {
            v.orthographicSize = 8f;
            v.damping = 0f;
            v.transform.position = new Vector3(ArenaGeometry.PlayerSpawn.X, ArenaGeometry.PlayerSpawn.Y + 2.5f, -30f);
        });
        var battle = View(root.transform, "BattleCamera", 2f, v =>
        {
            v.fieldOfView = 55f;
            v.targetGroup = group;
            v.offset = new Vector3(0f, 0.26f, -1f);
            v.framingPadding = 0.6f;
            v.minimumSize = 5f;
            v.maximumSize = 30f;
            v.damping = 0.35f;
        });
        var win = View(root.transform, "WinCamera", 10f, v =>
        {
            v.fieldOfView = 40f;
            v.offset = new Vector3(0f, 3f, -20f);
            v.damping = 0.3f;
        });
        var left = Anchor(root.transform, "ArenaLeft", -ArenaGeometry.IslandHalfWidth + 7.5f);
        var right = Anchor(root.transform, "ArenaRight", ArenaGeometry.IslandHalfWidth - 7.5f);
        var controller = root.AddComponent<CameraController>(c =>
        {
            c.mainCamera = camera;
            c.virtualCameras = [draw, battle, win];
            c.frameGroup = group;
        });
        controller.AddTargetGroup([left, right], [0.5f, 0.5f], 1f);
        return controller;
    }

    private static VirtualCamera View(Transform parent, string name, float pitch, Action<VirtualCamera> setup)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.transform.rotation = Quat.Euler(pitch, 0f, 0f);
        var view = go.AddComponent<VirtualCamera>();
        setup(view);
        return view;
    }

    private static Transform Anchor(Transform parent, string name, float x)
    {
        var anchor = new GameObject(name, parent).transform;
        anchor.position = new Vector3(x, ArenaGeometry.GroundTop, 0f);
        return anchor;
    }
}
