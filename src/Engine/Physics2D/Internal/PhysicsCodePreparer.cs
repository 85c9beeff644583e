using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics2DInternal;

/// <summary>
/// Compiles the 2D simulation ahead of its first call, ours and Aether's, so that a rare path taken for the first
/// time in a battle (two boxes touching, a weld breaking, a big group splitting) does not stop that step for a few
/// milliseconds of compiling: the engine and its libraries once per process (shared with any other code warm-up),
/// then the generic types the simulation uses, with the arguments it uses them with.
/// </summary>
internal static class PhysicsCodePreparer
{
    private static readonly Type[] UsedGenerics =
    [
        typeof(DynamicTree<BroadPhaseEntry>),
        typeof(DynamicTree<int>),
        typeof(FixedArray2<ManifoldPoint>),
        typeof(FixedArray2<Vector2>),
        typeof(FixedArray2<ClipVertex>),
    ];

    public static void PrepareAll()
    {
        CodeWarmUp.Compile();
        foreach (var type in UsedGenerics) CodeWarmUp.CompileType(type);
    }
}
