using Lintavo.Engine.Scene;

namespace Lintavo.SideGames;

/// <summary>
/// Readies the side games once the scene runs: reads the mini-games' word lists and best scores in the background
/// before the menu's mini-game button opens the picker.
/// </summary>
public sealed class SideGamesStart : Component
{
    protected override void OnStart()
    {
        if (LGameManager.ins is { } games)
            games.StartRoutine(games.InitData());
    }
}
