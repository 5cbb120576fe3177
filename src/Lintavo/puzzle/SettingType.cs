namespace Lintavo.Puzzle;

/// <summary>The forms of the radial menu: the puzzle's pause menu, the Challenge board's, the main menu's settings.</summary>
public enum SettingType
{
    NGame = 0,
    CGame = 1,
    Menu = 2,
}
