using System.Diagnostics;
using System.Numerics;
using Engine;
using Tarvelin;

namespace Bench;

/// <summary>
/// The cart lines of the quick bench: building a 200-ball stroke from a warm pool (time, bytes per ball, welds added)
/// and starting its battle (the whole stroke welded into one body), and a battle step (one fixed step with all the
/// frame's game work) of two drawn carts driving into each other.
/// </summary>
public static class CartQuickBench
{
    public static void Run()
    {
        var build = BuildStroke(200);
        Console.WriteLine($"cart-build {build.Balls} balls: {build.TotalMs:0.0} ms over {build.Frames} frames ({build.TotalMs / build.Frames:0.000} ms/frame), {build.BytesPerBall:0} B/ball from a warm pool, {build.JointsAdded} new joints");
        Console.WriteLine($"cart-play {build.Balls} balls: battle start welds the warm stroke with {build.PlayBytesPerBall:0} B/ball");
        foreach (var balls in new[] { 150, 300 })
        {
            var battle = Battle(balls, 1500);
            Console.WriteLine($"cart-battle-step 2x{balls}: median {battle.MedianMs:0.000} ms, p95 {battle.P95Ms:0.000} ms, max {battle.MaxMs:0.00} ms, {battle.BytesPerCall:0} B/step");
        }
    }

    private sealed class Arena : IDisposable
    {
        public Arena()
        {
            Host = new HeadlessHost(seed: 3);
            new GameObject("EventManager").AddComponent<EventManager>();
            new GameObject("PoolManager").AddComponent<PoolManager>(p => CartScene.AddPools(p.pools));
            var ground = new GameObject("Ground") { tag = Tag.Ground };
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>(b => b.size = new Vector2(60f, 1f));
            Manager = CartScene.BuildCartManager();
            Host.Step();
            Manager.OnHome(0);
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public CartManager Manager { get; }

        public BallConstruction Construction => Manager.ballConstruction!;

        public IEnumerable<FixedJoint2D> Joints => Construction.BallList.SelectMany(b => b.GetComponents<FixedJoint2D>());

        /// <summary>Starts the battle and lets the body settle a few steps.</summary>
        public void Play()
        {
            Manager.OnPlay();
            Host.Step(3);
        }

        /// <summary>Gives every ball back and rebuilds the cart, as a replay does.</summary>
        public void ReturnAndReload()
        {
            foreach (var ball in Construction.BallList.ToList()) ball.ReturnToPool();
            Manager.Reload();
            Host.Step(2);
        }

        /// <summary>Lays a stroke of n balls over the cart as if drawn slowly, and builds it.</summary>
        public (double Ms, int Frames) Build(int balls)
        {
            var draw = Manager.draw!;
            var origin = Manager.CurrentCart!.transform.position;
            foreach (var p in Stroke(balls)) draw.lineHandler.pointsData.Add(origin + new Vector3(p, 0f));
            draw.startTime = 0f;
            draw.finishTime = 2f;
            var watch = Stopwatch.StartNew();
            Construction.CreateBall();
            var frames = 0;
            while (Construction.isCreatingBall && frames < 1000)
            {
                Host.Step();
                frames++;
            }
            return (watch.Elapsed.TotalMilliseconds, frames);
        }

        public void Dispose() => Host.Dispose();
    }

    public readonly record struct BuildResult(int Balls, double TotalMs, int Frames, double BytesPerBall, int JointsAdded, double PlayBytesPerBall);

    public static BuildResult BuildStroke(int balls)
    {
        using var arena = new Arena();
        arena.Build(balls);
        var joints = arena.Joints.ToHashSet();
        arena.Play();
        arena.ReturnAndReload();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (ms, frames) = arena.Build(balls);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var made = arena.Construction.BallList.Count;
        var added = arena.Joints.Count(j => !joints.Contains(j));
        before = GC.GetAllocatedBytesForCurrentThread();
        arena.Play();
        var playBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new BuildResult(made, ms, frames, bytes / (double)made, added, playBytes / (double)made);
    }

    public static QuickMeasure.Result Battle(int balls, int steps)
    {
        using var arena = new Arena();
        arena.Build(balls);
        var stroke = Stroke(balls).ToList();
        var bot = EngineObject.Instantiate(BotCartTemplates.Create(CartLayouts.Levels[0], stroke), new Vector3(3.5f, 0.6f, 0f), Quaternion.Identity);
        var botController = arena.Manager.cartController!.botController!;
        botController.Setup(bot);
        arena.Host.Step();
        arena.Manager.OnPlay();
        bot.InitPlay();
        botController.RandomMove();
        var movement = arena.Manager.CurrentCart!.Movement!;
        var step = 0;
        var runtime = arena.Host.Runtime;
        return QuickMeasure.Run(() =>
        {
            movement.Move((step++ / 120 % 2 == 0 ? 1f : -1f) * 6f);
            runtime.RunFrame(Time.fixedDeltaTime, null);
        }, 200, steps);
    }

    /// <summary>A scribble that fills the space between the tutorial cart's wheels and seat, n points 0.1 apart.</summary>
    private static IEnumerable<Vector2> Stroke(int balls) =>
        PhysicsCartShape.Balls(balls).Select(p => new Vector2(p.X * 0.7f, 0.05f + p.Y));
}
