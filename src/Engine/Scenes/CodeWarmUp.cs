using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Compiles assemblies' methods ahead of their first call (static constructors still run at first use). Run
/// beside a loading screen, it takes the compiler's time out of the frames that first run the code; a load may wait
/// for it, so the first frames of its scene find the code ready.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Assembly, Task> compiling = [];
    private static Task last = Task.CompletedTask;

    /// <summary>Compiles in the background; nothing waits for it unless it waits for the task.</summary>
    public static Task CompileInBackground(params Assembly[] assemblies) =>
        Task.WhenAll(EngineAssemblies().Concat(assemblies).Select(Started));

    /// <summary>The engine and the libraries it runs on, then <paramref name="assemblies"/>; each assembly once per process.</summary>
    public static void Compile(params Assembly[] assemblies) => CompileInBackground(assemblies).GetAwaiter().GetResult();

    private static Task Started(Assembly assembly)
    {
        lock (compiling)
        {
            if (compiling.TryGetValue(assembly, out var task)) return task;
            // one assembly after another, so the warm-up never takes more than a few cores
            last = last.ContinueWith(_ => CompileAssembly(assembly), CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
            return compiling[assembly] = last;
        }
    }

    private static IEnumerable<Assembly> EngineAssemblies()
    {
        yield return typeof(CodeWarmUp).Assembly;
        yield return typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly;
        yield return typeof(Jitter2.World).Assembly;
    }

    /// <summary>A few workers share an assembly's types, leaving most cores to the frames.</summary>
    private static void CompileAssembly(Assembly assembly)
    {
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3) };
        try { Parallel.ForEach(LoadableTypes(assembly).Where(t => !t.ContainsGenericParameters), workers, CompileType); }
        catch (AggregateException e) { Debug.LogException(e); }
    }

    /// <summary>The methods of one type; a closed generic type's with its type arguments.</summary>
    public static void CompileType(Type type)
    {
        var arguments = type.IsGenericType ? Array.ConvertAll(type.GetGenericArguments(), t => t.TypeHandle) : null;
        foreach (var method in type.GetMethods(Declared)) Compile(method, arguments);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic) Compile(constructor, arguments);
    }

    private static void Compile(MethodBase method, RuntimeTypeHandle[]? arguments)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            // a virtual method (an override, an interface method, a routine's step) gets its entry point only when
            // asked for it, and without one PrepareMethod compiles nothing
            method.MethodHandle.GetFunctionPointer();
            if (arguments is null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException or InvalidOperationException) { }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
