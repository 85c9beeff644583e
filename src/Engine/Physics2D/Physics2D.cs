using Engine.Physics2DInternal;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// 2D physics settings and queries. Queries report member colliders (a ball inside a welded cart), skip
/// disabled colliders and respect the layer mask. <see cref="IgnoreLayerCollision"/> is the project-wide matrix.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    private static readonly QueryState query = new();

    public static Vector2 gravity
    {
        get => Physics2DSystem.Current.World.Gravity;
        set => Physics2DSystem.Current.World.Gravity = value;
    }

    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Project setting: contacts each new world makes ready before its first step, for scenes that crowd many
    /// shapes together; without them the first such moment allocates contacts mid-play.
    /// </summary>
    public static int reservedContacts { get; set; }

    /// <summary>
    /// Project setting: bodies the solver makes room for in each new world, so that the first time that many are in
    /// play at once (a volley of pooled shots) allocates nothing.
    /// </summary>
    public static int reservedBodies { get; set; }

    /// <summary>
    /// Compiles the simulation code by running a throwaway battle once per process (about 0.1 s) and starts priming
    /// the first world's contact reserve on another worker; safe on a worker thread, so a scene's preparation can do
    /// it behind a loading bar instead of in the frame that needs physics.
    /// </summary>
    public static void WarmUp()
    {
        PrimedWorld2D.StartOnce(reservedContacts, reservedBodies);
        PhysicsWarmUp2D.RunOnce();
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        Physics2DSystem.ProjectLayers.SetIgnore(layer1, layer2, ignore);
        if (Physics2DSystem.Existing is { } system)
        {
            system.World.Layers.SetIgnore(layer1, layer2, ignore);
            system.RefreshLayerFilters();
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        !(Physics2DSystem.Existing?.World.Layers ?? Physics2DSystem.ProjectLayers).Collides(layer1, layer2);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        query.Begin(null, 1);
        try
        {
            Overlap(point, radius, layerMask);
            return query.First;
        }
        finally { query.End(); }
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        query.Begin(found, int.MaxValue);
        try { Overlap(point, radius, layerMask); }
        finally { query.End(); }
        return [.. found];
    }

    /// <summary>Fills <paramref name="results"/> with at most its length of colliders; returns how many.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        query.Begin(results, results.Length);
        try
        {
            Overlap(point, radius, layerMask);
            return query.Count;
        }
        finally { query.End(); }
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        query.Begin(null, 1);
        query.PointTest = true;
        try
        {
            Overlap(point, 0.001f, layerMask);
            return query.First;
        }
        finally { query.End(); }
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var system = Physics2DSystem.Current;
        system.Prepare();
        if (direction.LengthSquared() < 1e-12f) return default;
        var dir = Vector2.Normalize(direction);
        float length = float.IsPositiveInfinity(distance) ? 1e4f : MathF.Max(distance, 0);
        var end = origin + dir * length;
        query.Begin(null, 1);
        query.Mask = layerMask;
        query.HitFraction = 1f;
        try
        {
            system.World.World.RayCast(query.RayCallback, ToAether(origin), ToAether(end));
            if (query.RayHit is not { } hit) return default;
            return new RaycastHit2D(hit, query.HitPoint, query.HitNormal, query.HitFraction * length, query.HitFraction);
        }
        finally { query.End(); }
    }

    private static void Overlap(Vector2 point, float radius, int layerMask)
    {
        var system = Physics2DSystem.Current;
        system.Prepare();
        query.Mask = layerMask;
        query.Center = point;
        query.Circle.Radius = MathF.Max(radius, 0.0001f);
        var r = new AVector2(radius, radius);
        var aabb = new AABB(ToAether(point) - r, ToAether(point) + r);
        system.World.World.QueryAABB(query.OverlapCallback, ref aabb);
    }

    private static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    /// <summary>The reusable state of a query, so that asking allocates nothing; it holds no collider between queries.</summary>
    private sealed class QueryState
    {
        public readonly CircleShape Circle = new(1f, 0f);
        public readonly QueryReportFixtureDelegate OverlapCallback;
        public readonly RayCastReportFixtureDelegate RayCallback;
        private object? sink;
        private int limit;

        public QueryState()
        {
            OverlapCallback = OnOverlap;
            RayCallback = OnRay;
        }

        public int Count { get; private set; }
        public Collider2D? First { get; private set; }
        public int Mask { get; set; }
        public Vector2 Center { get; set; }
        public bool PointTest { get; set; }
        public Collider2D? RayHit { get; private set; }
        public Vector2 HitPoint { get; private set; }
        public Vector2 HitNormal { get; private set; }
        public float HitFraction { get; set; }

        public void Begin(object? results, int max)
        {
            sink = results;
            limit = max;
            Count = 0;
            First = null;
            RayHit = null;
            PointTest = false;
        }

        public void End()
        {
            sink = null;
            First = null;
            RayHit = null;
        }

        private bool Accepts(Fixture f, out Collider2D collider)
        {
            collider = null!;
            if (f.Tag is not ShapeNode { Enabled: true } s || s.Owner is not Collider2D c) return false;
            if ((Mask & (1 << s.Layer)) == 0) return false;
            if (s.IsTrigger && !queriesHitTriggers) return false;
            collider = c;
            return true;
        }

        private bool OnOverlap(Fixture f)
        {
            if (!Accepts(f, out var collider) || Seen(collider)) return true;
            var point = new AVector2(Center.X, Center.Y);
            bool hit = PointTest ? f.TestPoint(ref point) : Touches(f);
            if (!hit) return true;
            First ??= collider;
            if (sink is Collider2D[] array) array[Count] = collider;
            else if (sink is List<Collider2D> list) list.Add(collider);
            Count++;
            return Count < limit;
        }

        private bool Touches(Fixture f)
        {
            var circleAt = new nkast.Aether.Physics2D.Common.Transform(new AVector2(Center.X, Center.Y), 0f);
            f.Body.GetTransform(out var bodyAt);
            for (int child = 0; child < f.Shape.ChildCount; child++)
                if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(Circle, 0, f.Shape, child, ref circleAt, ref bodyAt)) return true;
            return false;
        }

        private bool Seen(Collider2D collider)
        {
            if (sink is Collider2D[] array)
            {
                for (int i = 0; i < Count; i++)
                    if (ReferenceEquals(array[i], collider)) return true;
            }
            else if (sink is List<Collider2D> list) return list.Contains(collider);
            else return ReferenceEquals(First, collider);
            return false;
        }

        private float OnRay(Fixture f, AVector2 point, AVector2 normal, float fraction)
        {
            if (!Accepts(f, out var collider)) return -1f;
            if (fraction >= HitFraction && RayHit is not null) return HitFraction;
            RayHit = collider;
            HitPoint = new Vector2(point.X, point.Y);
            HitNormal = new Vector2(normal.X, normal.Y);
            HitFraction = fraction;
            return fraction;
        }
    }
}
