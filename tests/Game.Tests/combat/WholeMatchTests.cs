/*
 * Plays whole matches without a display, from saved record to saved result. The test stores a
 * record, registers the global resource and loads the game scene, in that order, then draws a cart
 * through Stroke and sends the Play event. The host runs until GameManager.EndGame, and the first
 * death heard tells who should have won. The save is then read back and compared with that
 * outcome.
 */
using Game.Tests.core;
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class WholeMatchTests
{
    /// <summary>
    /// Replays a drawn line as finger input, one host step per move. World points are turned into
    /// screen points first, and the division truncates, so a 20 pixel stretch becomes two moves of
    /// 10.
    /// </summary>
    private static void Stroke(HeadlessHost host, Camera camera, IReadOnlyList<Vector2> points)
    {
        Vector2 Screen(Vector2 p)
        {
            var s = camera.WorldToScreenPoint(new Vector3(p, 0f));
            return new Vector2(s.X, s.Y);
        }
        var at = Screen(points[0]);
        host.Input.FingerDown(0, at);
        host.Step();
        for (var i = 1; i < points.Count; i++)
        {
            var to = Screen(points[i]);
            var steps = Math.Max(1, (int)(Vector2.Distance(at, to) / 8f));
            for (var s = 1; s <= steps; s++)
            {
                host.Input.FingerMove(0, Vector2.Lerp(at, to, s / (float)steps));
                host.Step();
            }
            at = to;
        }
        host.Input.FingerUp(0);
        host.Step();
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(14, 11)]
    [InlineData(19, 23)]
    [InlineData(12, 25)]
    public void A_seeded_match_is_fought_to_its_decision_and_recorded(int level, int seed)
    {
        using var world = new GameWorld(seed);
        var record = new Data { LevelIndex = level };
        record.CareerData.battleFought = level;
        SaveFiles.Current.Save(DataController.FileName, record);
        Resources.Register(Global.ResourceName, GlobalTemplate.Create());
        Global.CreateGlobal();
        world.Host.LoadScene(GameScene.Create());
        world.Host.Step(2);
        // Listening starts before Play, so the first death cannot be missed.
        var deaths = EventDataLog<CartType>.On(EventManager.Instance!, EventID.Die);
        var cart = EngineObject.FindObjectOfType<CartManager>()!.CurrentCart!;
        var parts = cart.defaultParts.Select(p => new Vector2(p.transform.position.X, p.transform.position.Y)).OrderBy(p => p.X).ToList();
        var camera = EngineObject.FindObjectOfType<CameraController>()!.mainCamera!;
        world.Host.RunFor(1f);
        // The line runs through the parts from left to right, then back to 1.2 above the first and
        // across to 1.2 above the last.
        Stroke(world.Host, camera, [.. parts, parts[0] + new Vector2(0f, 1.2f), parts[^1] + new Vector2(0f, 1.2f)]);
        world.Host.RunFor(4f);
        EventManager.Instance!.Notify(EventID.Play);
        Assert.True(world.Host.RunUntil(() => GameManager.EndGame, 90f), "the match was decided");
        Assert.NotEmpty(deaths.Heard);
        var won = deaths.Heard[0] == CartType.Bot;
        Assert.Equal(won, GameManager.IsWin);
        world.Host.Step(3);
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(level + 1, saved.CareerData.battleFought);
        Assert.Equal(won ? level + 1 : level, saved.LevelIndex);
        // Integer division sets the prize in bands of nine levels: level 14 pays 14 / 9 × 50 + 50
        // = 100, level 3 pays 50, and a loss pays nothing.
        Assert.Equal(won ? level / 9 * 50 + 50 : 0, saved.ItemsData.Coin);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }
}
