using System.Collections;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Foundation;

/// <summary>
/// The remote-configuration fallback: 2 seconds of game time after it starts it opens <see cref="RemoteConfigGate"/>.
/// It sits on an object of its own that survives the change of scene, so a game scene that loads first cannot
/// cancel it and a first run offline never waits forever.
/// </summary>
public sealed class RemoteFallback : Component
{
    public const float WaitSeconds = 2f;

    /// <summary>Makes the fallback's object in <paramref name="scene"/> and starts the wait at once.</summary>
    public static RemoteFallback Begin(Scene scene)
    {
        var go = scene.CreateObject("WaitForRemout");
        go.AddComponent<PersistAcrossScenes>();
        var fallback = go.AddComponent<RemoteFallback>();
        fallback.StartRoutine(fallback.WaitForRemout());
        return fallback;
    }

    public IEnumerator WaitForRemout()
    {
        yield return Wait.Seconds(WaitSeconds);
        RemoteConfigGate.MarkWaitOver();
        GameObject.Destroy(GameObject);
    }
}
