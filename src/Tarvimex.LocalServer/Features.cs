using Tarvimex.LocalServer.Startup;

namespace Tarvimex.LocalServer;

/// <summary>Everything the server does. Features are registered, seeded and started in this order.</summary>
public static class Features
{
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(StartupFeature),
        typeof(CrashLogFeature),
    ];
}
