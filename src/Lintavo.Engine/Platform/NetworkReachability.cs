namespace Lintavo.Engine.Platform;

/// <summary>Whether the game may reach the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}
