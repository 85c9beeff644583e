using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The main camera and its three views: an orthographic drawing view over the player's cart, a battle view that
/// frames the target list (both carts, and the tie-break walls while they are up), and a close result view on the
/// player's seat, low on the screen between the result cards and the next button.
/// </summary>
public static class BattleCameraRig
{
    /// <summary>Half a cart's width around its seat, and a little air.</summary>
    public const float CartPadding = 2.8f;

    /// <summary>
    /// The walls' weight on the framed centre, and their radius: less than nothing, so that of the padding kept around
    /// the carts only enough is left beyond a wall to show its spikes, not a band of empty arena.
    /// </summary>
    public const float WallWeight = 1f;
    public const float WallRadius = -2f;

    /// <summary>How far beyond the outermost seat a wall joins the battle view.</summary>
    public const float WallReach = 2.5f;

    /// <summary>The battle view looks down a little, so the island's top and the water fill the frame more than the sky.</summary>
    public const float BattlePitch = 11f;

    /// <summary>The view's rise over its distance: a little more than its pitch, so the carts sit just below the middle.</summary>
    public const float BattleLift = 0.22f;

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
        var battle = View(root.transform, "BattleCamera", BattlePitch, v =>
        {
            v.fieldOfView = 55f;
            v.targetGroup = group;
            v.offset = new Vector3(0f, BattleLift, -1f);
            v.framingPadding = CartPadding;
            v.minimumSize = 7f;
            v.maximumSize = 24f;
            v.damping = 0.35f;
        });
        var win = View(root.transform, "WinCamera", 3f, v =>
        {
            v.fieldOfView = 40f;
            v.offset = new Vector3(0f, 2.6f, -20f);
            v.damping = 0.3f;
        });
        var decisive = View(root.transform, "DecisiveCamera", 6f, v =>
        {
            v.priority = 20;
            v.fieldOfView = 40f;
            v.offset = new Vector3(0f, 1.2f, -13f);
            v.damping = 0.08f;
        });
        var controller = root.AddComponent<CameraController>(c =>
        {
            c.mainCamera = camera;
            c.virtualCameras = [draw, battle, win];
            c.frameGroup = group;
            c.decisiveCamera = decisive;
            c.drawFraming = root.AddComponent<DrawViewFraming>(f => f.view = draw);
            c.islandMarker = new GameObject("IslandMarker", root.transform) { transform = { position = new Vector3(0f, ArenaGeometry.GroundTop + 1.5f, 0f) } }.transform;
            c.sinkMarker = new GameObject("SinkMarker", root.transform).transform;
            c.waterLevel = ArenaGeometry.WaterLevel;
            c.islandHalfWidth = ArenaGeometry.IslandHalfWidth;
        });
        return controller;
    }

    /// <summary>
    /// Makes the two tie-break walls the target list's first entries, the ones a replay keeps; the battle view takes
    /// each in only once it has closed in near the carts.
    /// </summary>
    public static void FrameWalls(CameraController camera, WallController walls)
    {
        camera.AddTargetGroup([walls.LeftWall, walls.RightWall], [WallWeight, WallWeight], WallRadius);
        camera.gameObject.AddComponent<WallFraming>(f =>
        {
            f.cameraController = camera;
            f.walls = [walls.LeftWall!, walls.RightWall!];
            f.weight = WallWeight;
            f.radius = WallRadius;
            f.reach = WallReach;
        });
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
}
