using System.Runtime.CompilerServices;
using Lintavo.Engine.Hosting;

// The game's managers are singletons reached through static `ins` fields, as its design has them; scenes built by two
// tests at once would overwrite each other's managers, so this assembly's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lintavo.Tests;

/// <summary>Ends the previous test's scene when the next host is made, so no manager of it stays published.</summary>
internal static class SceneIsolation
{
    private static HeadlessHost? _last;

    [ModuleInitializer]
    internal static void Install() => HeadlessHost.Created += host =>
    {
        var previous = _last;
        _last = host;
        previous?.Shutdown();
    };
}
