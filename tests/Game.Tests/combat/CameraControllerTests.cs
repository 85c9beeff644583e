using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class CameraControllerTests : IDisposable
{
    private readonly GameWorld world = new();
    private readonly CameraController camera = new GameObject("camera").AddComponent<CameraController>();
    private readonly Transform a = new GameObject("a").transform;
    private readonly Transform b = new GameObject("b").transform;
    private readonly Transform c = new GameObject("c").transform;

    public void Dispose() => world.Dispose();

    [Fact]
    public void AddingTakesTheShorterOfTargetsAndWeights()
    {
        camera.AddTargetGroup([a, b, c], [1f, 2f], 0.5f);
        Assert.Equal([new TargetGroupEntry(a, 1f, 0.5f), new TargetGroupEntry(b, 2f, 0.5f)], camera.targetGroup);
    }

    [Fact]
    public void SwappingReplacesTheFirstMatchKeepingWeightAndRadiusAndIgnoresStrangers()
    {
        camera.AddTargetGroup([a, b, a], [1f, 2f, 3f], 0f);
        camera.SwapTargetGroup(c, b);
        Assert.Equal([a, b, a], camera.targetGroup.Select(e => e.target));
        camera.SwapTargetGroup(a, c);
        Assert.Equal(new TargetGroupEntry(c, 1f, 0f), camera.targetGroup[0]);
        Assert.Same(a, camera.targetGroup[2].target);
    }

    [Fact]
    public void ResettingCutsBackToTheFirstTwo()
    {
        camera.AddTargetGroup([a, b, c, a], [1f, 1f, 1f, 1f], 0f);
        camera.ResetTargetGroup();
        Assert.Equal([a, b], camera.targetGroup.Select(e => e.target));
    }

    [Fact]
    public void EachModeMakesOneViewLive()
    {
        camera.SetDraw();
        Assert.Equal((CameraController.PosType.Draw, true), (camera.currentPos, camera.Orthographic));
        camera.SetBattle();
        Assert.Equal((CameraController.PosType.Battle, false), (camera.currentPos, camera.Orthographic));
        camera.SetWin();
        Assert.Equal((CameraController.PosType.Win, false), (camera.currentPos, camera.Orthographic));
    }
}
