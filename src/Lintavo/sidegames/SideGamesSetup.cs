using Lintavo.Engine.Scene;

namespace Lintavo.SideGames;

/// <summary>The side games' managers, made with the scene's other managers; their screens are built by <see cref="SideGamesView"/>.</summary>
public static class SideGamesSetup
{
    public static void AddManagers(GameObject managers) => managers.AddComponent<SideGamesStart>();
}
