/*
 * Checks the battle camera: the weighted list of targets it keeps in frame, its switch between
 * draw, battle and result views, and what ends up on screen. Tests on the list use a bare
 * CameraController, while tests on the picture build the full rig, set targets and a mode, and run
 * frames so that the view can settle. Positions are then projected to the viewport, where 0 to 1
 * spans the screen and y grows upward.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class CameraControllerTests
{
    /// <summary>
    /// Handing the walls to the rig gives the camera two entries that belong to the scene, and
    /// these are the ones that survive a reset.
    /// </summary>
    private static CameraController Framing(WallController walls)
    {
        var camera = BattleCameraRig.Build();
        BattleCameraRig.FrameWalls(camera, walls);
        return camera;
    }

    /// <summary>
    /// The nested initializer sets the position on the transform the new object already has; it
    /// does not create another.
    /// </summary>
    private static Transform At(float x, float y) => new GameObject("target") { transform = { position = new Vector3(x, y, 0f) } }.transform;

    /// <summary>
    /// Three targets with two weights give two entries: the third target is dropped without an
    /// error, and the one radius applies to both.
    /// </summary>
    [Fact]
    public void Adding_takes_the_shorter_of_targets_and_weights()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<CameraController>();
        var (a, b, c) = (At(0f, 0f), At(1f, 0f), At(2f, 0f));
        camera.AddTargetGroup([a, b, c], [1f, 2f], 0.5f);
        Assert.Equal([new TargetGroupEntry(a, 1f, 0.5f), new TargetGroupEntry(b, 2f, 0.5f)], camera.targetGroup);
    }

    /// <summary>
    /// The first argument is the target to replace, the second its successor. Swapping out c, which
    /// is not in the list, changes nothing. Swapping out a, which is in it twice, changes only the
    /// first entry, and that keeps its weight of 1.
    /// </summary>
    [Fact]
    public void Swapping_replaces_the_first_match_keeping_weight_and_radius_and_ignores_strangers()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<CameraController>();
        var (a, b, c) = (At(0f, 0f), At(1f, 0f), At(2f, 0f));
        camera.AddTargetGroup([a, b, a], [1f, 2f, 3f], 0f);
        camera.SwapTargetGroup(c, b);
        Assert.Equal([a, b, a], camera.targetGroup.Select(e => e.target));
        camera.SwapTargetGroup(a, c);
        Assert.Equal(new TargetGroupEntry(c, 1f, 0f), camera.targetGroup[0]);
        Assert.Same(a, camera.targetGroup[2].target);
    }

    /// <summary>
    /// Two wall entries plus the shorter of three targets and two weights make 4, and a reset
    /// returns to 2. The frame group is counted as well, since it has to stay in step with the
    /// list.
    /// </summary>
    [Fact]
    public void Resetting_cuts_back_to_the_scene_entries_and_the_frame_follows_the_list()
    {
        using var host = new HeadlessHost();
        var camera = Framing(TieBreakWalls.Build());
        Assert.Equal(2, camera.targetGroup.Count);
        camera.AddTargetGroup([At(0f, 0f), At(1f, 0f), At(2f, 0f)], [1f, 1f], 0f);
        Assert.Equal(4, camera.targetGroup.Count);
        Assert.Equal(4, camera.frameGroup!.Count);
        camera.ResetTargetGroup();
        Assert.Equal(2, camera.targetGroup.Count);
        Assert.Equal(2, camera.frameGroup.Count);
    }

    [Fact]
    public void Each_mode_makes_one_view_live_with_its_projection()
    {
        using var host = new HeadlessHost();
        var camera = BattleCameraRig.Build();
        (Action set, CameraController.PosType pos, bool orthographic)[] modes =
        [
            (camera.SetDraw, CameraController.PosType.Draw, true),
            (camera.SetBattle, CameraController.PosType.Battle, false),
            (camera.SetWin, CameraController.PosType.Win, false),
        ];
        foreach (var (set, pos, orthographic) in modes)
        {
            set();
            Assert.Equal((pos, orthographic), (camera.currentPos, camera.mainCamera!.orthographic));
            // The index of a virtual camera is read as its mode, so the order of that list has to
            // match the enum. Comparing with a single-item list also proves that the other views
            // are off.
            Assert.Equal([pos], camera.virtualCameras.Select((v, i) => (v, i)).Where(x => x.v.gameObject.activeSelf).Select(x => (CameraController.PosType)x.i));
        }
    }

    [Fact]
    public void The_battle_view_frames_both_carts_and_the_result_view_follows_the_winner()
    {
        using var host = new HeadlessHost();
        var camera = BattleCameraRig.Build();
        var player = At(-9f, 1.5f);
        var bot = At(9f, 1.5f);
        camera.AddTargetGroup([player, bot], [1f, 1f], 0f);
        camera.SetFollowCam(CameraController.PosType.Win, player);
        camera.SetDraw();
        host.RunFor(1f);
        camera.SetBattle();
        // The player moves after the battle view is live, so the view has to follow the targets
        // and not just frame where they stood at the switch.
        player.position = new Vector3(-15f, 1.5f, 0f);
        host.RunFor(2f);
        var view = camera.mainCamera!;
        foreach (var target in new[] { player, bot })
        {
            var screen = view.WorldToScreenPoint(target.position);
            Assert.InRange(screen.X, 0f, view.pixelWidth);
            Assert.InRange(screen.Y, 0f, view.pixelHeight);
        }
        camera.SetWin();
        host.RunFor(3f);
        // The result view is centred on the winner to one decimal, and the distance check makes
        // sure that it has also come close.
        Assert.Equal(player.position.X, view.transform.position.X, 1);
        Assert.True(Vector3.Distance(view.transform.position, player.position) < 24f);
    }

    [Fact]
    public void At_the_spawns_the_carts_fill_most_of_the_width_in_the_middle_with_the_ground_below_and_sky_above()
    {
        using var host = new HeadlessHost();
        var camera = Framing(TieBreakWalls.Build());
        var player = At(ArenaGeometry.PlayerSpawn.X, 2f);
        var bot = At(ArenaGeometry.BotSpawn.X, 2f);
        camera.AddTargetGroup([player, bot], [1f, 1f], 0f);
        camera.SetBattle();
        host.RunFor(2f);
        var view = camera.mainCamera!;
        var (left, right) = (view.WorldToViewportPoint(player.position), view.WorldToViewportPoint(bot.position));
        var ground = view.WorldToViewportPoint(new Vector3(1f, ArenaGeometry.GroundTop, 0f));
        // The gap between the carts is a share of the screen width, so it measures how large they
        // appear.
        Assert.InRange(right.X - left.X, 0.38f, 0.8f);
        Assert.InRange(left.Y, 0.38f, 0.6f);
        // The ground must lie at least 0.05 below the carts, yet leave a quarter of the screen
        // beneath it.
        Assert.InRange(ground.Y, 0.25f, left.Y - 0.05f);
    }

    [Fact]
    public void The_risen_walls_join_the_frame_only_once_they_close_in_near_the_carts_which_stay_large()
    {
        using var host = new HeadlessHost();
        var walls = TieBreakWalls.Build();
        var camera = Framing(walls);
        var (player, bot) = (At(-3f, 2f), At(3f, 2f));
        camera.AddTargetGroup([player, bot], [1f, 1f], 0f);
        walls.Init();
        camera.SetBattle();
        host.RunFor(2f);
        var view = camera.mainCamera!;
        // Measures the carts' apparent size anew on each call: since they stand still, a smaller
        // gap means that the camera has pulled back.
        float SeatGap() => view.WorldToViewportPoint(bot.position).X - view.WorldToViewportPoint(player.position).X;
        var atStart = SeatGap();

        // The walls rise in 1 s and then take 10 s to close in. After 2 s they have barely moved
        // and must not affect the frame; after 8 s they are near enough that both have to be
        // visible.
        walls.Active(1f, 10f);
        host.RunFor(2f);
        Assert.Equal(atStart, SeatGap(), 2);
        Assert.True(view.WorldToViewportPoint(walls.LeftWall!.position).X < 0f, "a far wall stays out of the frame");

        host.RunFor(6f);
        foreach (var wall in new[] { walls.LeftWall!, walls.RightWall! })
            Assert.InRange(view.WorldToViewportPoint(wall.position).X, 0f, 1f);
        // Making room for the walls may cost the carts some size, but they must keep more than 60
        // percent of the starting gap.
        Assert.True(SeatGap() > atStart * 0.6f, $"the carts keep most of their size: {atStart:0.00} -> {SeatGap():0.00}");
    }

    [Fact]
    public void The_result_view_shows_the_players_seat_below_the_middle_of_the_screen()
    {
        using var host = new HeadlessHost();
        var camera = BattleCameraRig.Build();
        var seat = At(3f, 2f);
        camera.SetFollowCam(CameraController.PosType.Win, seat);
        camera.SetWin();
        host.RunFor(2f);
        var onScreen = camera.mainCamera!.WorldToViewportPoint(seat.position);
        Assert.Equal(0.5f, onScreen.X, 2);
        // Half the height would be the middle, so this range puts the seat a little below it.
        Assert.InRange(onScreen.Y, 0.3f, 0.45f);
    }
}
