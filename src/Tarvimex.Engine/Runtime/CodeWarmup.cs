using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvimex.Engine;

/// <summary>
/// Compiles the code of whole assemblies on a thread of its own, once a process, while the game loads. Otherwise the first
/// opening of each screen compiles the code that builds it, and that costs more than building it in the frame it appears in.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static int _started;

    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;

        new Thread(() => Guard.Run(() => PrepareAll(assemblies)))
        {
            Name = "Code warm-up",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    /// <summary>Compiles every method that has code of its own, here and now.</summary>
    public static void PrepareAll(params Assembly[] assemblies)
    {
        // Open generics have no code of their own until they are given types, so they are left to their first use.
        var methods = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
