/*
 * Produces measurements from running game scenes and contains no assertions of its own. Print
 * turns the parts of the current cart into a timed touch stroke and writes it to a text file for
 * each level. Battle lets an Autopilot play until a given time into the fight, then prints the
 * camera targets, the visible width and the bounds of both carts.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.scratch;

public class ScratchTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(12)]
    public void Print(int level)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        scene.Host.Step(3);
        var cart = scene.Find<CartManager>().CurrentCart!;
        var camera = Camera.main!;
        // Only parts that exist and are active count. Their centres are projected to the screen
        // and the depth is dropped.
        var parts = cart.defaultParts.Where(p => p != null && p.gameObject.activeInHierarchy)
            .Select(p => camera.WorldToScreenPoint(p.Center.position)).Select(s => new Vector2(s.X, s.Y));
        var points = StrokePath.Through(parts, 15f);
        // Points are 0.05 seconds apart from 9.00 on: two points give "down" at 9.00, "move" at
        // 9.05 and the closing "up" at 9.10. The invariant culture keeps the decimal point on
        // every machine.
        var lines = points.Select((p, i) => string.Create(CultureInfo.InvariantCulture, $"{9f + i * 0.05f:0.00} {(i == 0 ? "down" : "move")} 0 {p.X:0} {p.Y:0}")).ToList();
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{9f + points.Count * 0.05f:0.00} up 0"));
        // The folder must already exist, as WriteAllLines creates the file but not its directory.
        // An existing file is replaced.
        File.WriteAllLines($"/tmp/s/stroke{level}.txt", lines);
    }
}

public class ScratchBattle(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(3, 1.5f)]
    [InlineData(3, 3f)]
    [InlineData(8, 1.5f)]
    public void Battle(int level, float after)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        var pilot = new Autopilot(scene.Host.Input, scene.Host.Step);
        float? start = null;
        // The autopilot is ticked inside the condition, so it keeps playing while the host waits.
        // The start time is taken once, when GamePlayCanvas is first seen, and the wait is
        // measured from there.
        scene.Host.RunUntil(() =>
        {
            pilot.Tick();
            if (start is null && scene.UI.currentPanel is GamePlayCanvas) start = Time.time;
            return start is { } s && Time.time - s > after;
        }, 60f);
        foreach (var e in scene.Camera.targetGroup) output.WriteLine($"{e.target?.name} {e.target?.position} active {e.target?.gameObject.activeInHierarchy} w {e.weight} r {e.radius}");
        var cam = Camera.main!;
        output.WriteLine($"cam {cam.transform.position} fov {cam.fieldOfView} ortho {cam.orthographic}");
        // The depth passed is the distance from the camera to the plane z = 0 when it looks along
        // the z axis, so the two points give the world x at screen columns 0 and 540.
        var left = cam.ScreenToWorldPoint(new Vector3(0, 480, -cam.transform.position.Z));
        var right = cam.ScreenToWorldPoint(new Vector3(540, 480, -cam.transform.position.Z));
        output.WriteLine($"view x {left.X:0.0}..{right.X:0.0} pos {scene.Camera.currentPos} end {GameManager.EndGame}");
        WorldBounds.TryGet(scene.Find<CartManager>().CurrentCart!.gameObject, out var a, out var b);
        WorldBounds.TryGet(scene.Find<BotManager>().CurrentCartBot!.gameObject, out var c, out var d);
        output.WriteLine($"player {a.X:0.0}..{b.X:0.0} bot {c.X:0.0}..{d.X:0.0}");
    }
}
