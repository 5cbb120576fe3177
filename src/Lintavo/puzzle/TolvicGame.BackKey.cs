using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The back key and the menus it opens; see BackKeyRouter.
public partial class TolvicGame
{
    private BackKeyRouter? _backKey;

    public BackKeyRouter BackKey => _backKey ??= new BackKeyRouter(this);

    /// <summary>Run at the end of every frame's update, in every state.</summary>
    public void BackPressed() => BackKey.Update();

    /// <summary>The game screen's pause button: the radial menu in its puzzle form.</summary>
    public void OnGamePause() => BackKey.OnGamePause();

    /// <summary>The radial pause menu opens by itself (the scene-skin lesson at a level start).</summary>
    public void OpenGameSettings() => BackKey.OpenGameSettings();

    /// <summary>The menu's settings button: the radial menu in its menu form.</summary>
    public void OnMenuSettings() => BackKey.OnMenuSettings();
}
