using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.Combat;

public class CameraControllerTests
{
    private static Transform At(float x, float y) => new GameObject("target") { transform = { position = new Vector3(x, y, 0f) } }.transform;

    [Fact]
    public void AddingTakesThePairsBothArraysHaveAndResetKeepsTheFirstTwo()
    {
        using var host = new HeadlessHost();
        var camera = BattleCameraRig.Build();
        Assert.Equal(2, camera.targets.Count);
        camera.AddTargetGroup([At(0f, 0f), At(1f, 0f), At(2f, 0f)], [1f, 1f], 0f);
        Assert.Equal(4, camera.targets.Count);
        camera.ResetTargetGroup();
        Assert.Equal(2, camera.targets.Count);
    }

    [Fact]
    public void SwappingReplacesOnlyTheFirstMatchAndKeepsItsWeight()
    {
        using var host = new HeadlessHost();
        var camera = BattleCameraRig.Build();
        var seat = At(5f, 1f);
        var marker = At(5f, -3f);
        camera.AddTargetGroup([seat, At(-5f, 1f)], [1f, 0.7f], 0.5f);
        var before = camera.targets.ToList();
        camera.SwapTargetGroup(At(9f, 9f), marker);
        Assert.Equal(before, camera.targets);
        camera.SwapTargetGroup(seat, marker);
        Assert.Equal(new TargetGroupEntry(marker, 1f, 0.5f), camera.targets[2]);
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
        Assert.True(camera.mainCamera!.orthographic);
        Assert.True(camera.virtualCameras[0].gameObject.activeSelf);
        camera.SetBattle();
        Assert.False(camera.mainCamera.orthographic);
        Assert.False(camera.virtualCameras[0].gameObject.activeSelf);
        player.position = new Vector3(-15f, 1.5f, 0f);
        host.RunFor(2f);
        var view = camera.mainCamera;
        foreach (var target in new[] { player, bot })
        {
            var screen = view.WorldToScreenPoint(target.position);
            Assert.InRange(screen.X, 0f, view.pixelWidth);
            Assert.InRange(screen.Y, 0f, view.pixelHeight);
        }
        camera.SetWin();
        host.RunFor(3f);
        Assert.Equal(player.position.X, view.transform.position.X, 1);
        Assert.True(Vector3.Distance(view.transform.position, player.position) < 16f);
    }
}
