using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Scenes;

namespace Lintavo.Progression;

/// <summary>Builds every progression screen into the game scene's canvas and hands them to the controller.</summary>
public static class ProgressionScreens
{
    /// <summary>
    /// Adds the skin model, the level map, the level-complete screen, the rank-up popup, the skin carousel and the
    /// tutorial coach under <paramref name="root"/>; returns the panels that count as dialogs.
    /// </summary>
    public static List<RectTransform?> Build(RectTransform root, TolvicGame game, SceneKit? kit = null)
    {
        using var _ = ProgressionUi.UseArt(kit?.Art);
        var themes = ThemeManager.ins ?? root.GameObject.Scene!.CreateObject("ThemeManager").AddComponent<ThemeManager>();
        // The game screen's backdrop takes the applied skin.
        if (root.Transform.Find("Game/Back")?.GameObject.GetComponent<RawImage>() is { } back)
            themes.gameBackImage ??= back;
        if (root.Transform.Find("Game/Table")?.GameObject.GetComponent<RawImage>() is { } table)
            themes.gameTableImage ??= table;
        if (root.Transform.Find("Game/MhBack")?.GameObject.GetComponent<RawImage>() is { } blurred)
            themes.gameMhBackImage ??= blurred;
        game.nLevelList = NLevelListView.Build(root);
        game.themeStar = game.nLevelList.starCounter;
        game.ui.gameOver = GameOverView.Build(root, game, kit);
        game.ui.rankUp = RankUp.Build(root);
        game.ui.themeListUI = ThemeListView.Build(root);
        game.ui.course = CourseBack.Build(root);
        // Top-most last: the rank-up popup and the skin carousel open over the level-complete screen.
        return [game.ui.gameOver.RectTransform, game.ui.rankUp.RectTransform, game.ui.themeListUI.RectTransform];
    }
}
