using System.Reflection;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Compiles every method of the 2D simulation ahead of its first call, ours and Aether's, so that a rare path
/// taken for the first time in a battle (two boxes touching, a weld breaking, a big group splitting) does not
/// stop that step for a few milliseconds of compiling.
/// </summary>
internal static class PhysicsCodePreparer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] AetherNamespaces =
    [
        "nkast.Aether.Physics2D.Collision",
        "nkast.Aether.Physics2D.Collision.Shapes",
        "nkast.Aether.Physics2D.Common",
        "nkast.Aether.Physics2D.Dynamics",
        "nkast.Aether.Physics2D.Dynamics.Contacts",
    ];

    /// <summary>Joints and generic types the simulation uses, generics with the arguments it uses them with.</summary>
    private static readonly Type[] UsedTypes =
    [
        typeof(nkast.Aether.Physics2D.Dynamics.Joints.Joint),
        typeof(nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint),
        typeof(SwitchableComponent),
        typeof(DynamicTree<BroadPhaseEntry>),
        typeof(DynamicTree<int>),
        typeof(FixedArray2<nkast.Aether.Physics2D.Collision.ManifoldPoint>),
        typeof(FixedArray2<nkast.Aether.Physics2D.Common.Vector2>),
        typeof(FixedArray2<ClipVertex>),
    ];

    public static int PrepareAll()
    {
        int prepared = 0;
        foreach (var type in typeof(World).Assembly.GetTypes())
            if (!type.ContainsGenericParameters && Array.IndexOf(AetherNamespaces, type.Namespace) >= 0) prepared += Prepare(type);
        foreach (var type in typeof(PhysicsCodePreparer).Assembly.GetTypes())
            if (!type.ContainsGenericParameters && IsPhysics2D(type)) prepared += Prepare(type);
        foreach (var type in UsedTypes) prepared += Prepare(type);
        return prepared;
    }

    private static bool IsPhysics2D(Type type) =>
        type.Namespace == typeof(PhysicsCodePreparer).Namespace
        || (type.Namespace == "Engine" && (type.Name.EndsWith("2D", StringComparison.Ordinal) || type == typeof(Physics2D)));

    private static int Prepare(Type type)
    {
        int prepared = 0;
        var arguments = type.IsGenericType ? Array.ConvertAll(type.GetGenericArguments(), t => t.TypeHandle) : null;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0) continue;
            try
            {
                if (arguments is null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
                else RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
                prepared++;
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or BadImageFormatException or InvalidOperationException)
            {
                // a method the runtime cannot compile ahead (an extern, a stub) is compiled on first call as usual
            }
        }
        return prepared;
    }
}
