using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.Combat;

public class CameraControllerTests
{
    private static Transform At(float x, float y) => new GameObject("target") { transform = { position = new Vector3(x, y, 0f) } }.transform;

    [Fact]
    public void AddingTakesTheShorterOfTargetsAndWeights()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<CameraController>();
        var (a, b, c) = (At(0f, 0f), At(1f, 0f), At(2f, 0f));
        camera.AddTargetGroup([a, b, c], [1f, 2f], 0.5f);
        Assert.Equal([new TargetGroupEntry(a, 1f, 0.5f), new TargetGroupEntry(b, 2f, 0.5f)], camera.targetGroup);
    }

    [Fact]
    public void SwappingReplacesTheFirstMatchKeepingWeightAndRadiusAndIgnoresStrangers()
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

    [Fact]
    public void ResettingCutsBackToTheSceneEntriesAndTheFrameFollowsTheList()
    {
        using var host = new HeadlessHost();
        var camera = BattleCameraRig.Build();
        Assert.Equal(2, camera.targetGroup.Count);
        camera.AddTargetGroup([At(0f, 0f), At(1f, 0f), At(2f, 0f)], [1f, 1f], 0f);
        Assert.Equal(4, camera.targetGroup.Count);
        Assert.Equal(4, camera.frameGroup!.Count);
        camera.ResetTargetGroup();
        Assert.Equal(2, camera.targetGroup.Count);
        Assert.Equal(2, camera.frameGroup.Count);
    }

    [Fact]
    public void EachModeMakesOneViewLiveWithItsProjection()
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
            Assert.Equal([pos], camera.virtualCameras.Select((v, i) => (v, i)).Where(x => x.v.gameObject.activeSelf).Select(x => (CameraController.PosType)x.i));
        }
    }

    [Fact]
    public void TheBattleViewFramesBothCartsAndTheResultViewFollowsTheWinner()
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
        Assert.Equal(player.position.X, view.transform.position.X, 1);
        Assert.True(Vector3.Distance(view.transform.position, player.position) < 24f);
    }
}
