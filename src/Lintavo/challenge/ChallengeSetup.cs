using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Scenes;

namespace Lintavo.Challenge;

/// <summary>Puts the Challenge mode into the game scene: its managers, its screens and its popups.</summary>
public static class ChallengeSetup
{
    /// <summary>The controller and the level list's data source, on the scene's managers object.</summary>
    public static void AddManagers(GameObject managers)
    {
        managers.AddComponent<CGameManager>();
        managers.AddComponent<DataSourceMgr>();
    }

    /// <summary>
    /// The board and the level list go just above the game screen (under the shop and the popups); the level-complete
    /// screen, the jar and the help on top of what is built so far. Returns the panels that count as dialogs.
    /// </summary>
    public static List<RectTransform?> BuildScreens(RectTransform root, TolvicGame game, SceneKit kit)
    {
        var cg = root.GameObject.Scene!.FindFirst<CGameManager>() ?? CGameManager.ins;
        var after = root.Transform.Find("Game")?.SiblingIndex ?? -1;
        if (cg != null)
        {
            var board = ChallengeBoardView.Build(root, kit, game, cg);
            if (after >= 0)
                board.Transform.SetSiblingIndex(after + 1);
        }
        if (cg != null)
            MenuEntry(game, kit, cg);
        var list = ChallengeListView.Build(root, kit);
        if (after >= 0)
            list.Transform.SetSiblingIndex(after + 2);
        game.ui.cLevel = list;
        game.ui.cgameOver = ChallengePopupsView.BuildGameOver(root, kit);
        game.ui.cextraWord = ChallengePopupsView.BuildExtra(root, kit);
        game.ui.cHelp = ChallengePopupsView.BuildHelp(root, kit);
        return [game.ui.cgameOver.RectTransform, game.ui.cextraWord.RectTransform, game.ui.cHelp.popup?.RectTransform];
    }

    /// <summary>
    /// The menu's way in: the Challenge button and the level list button, always there, from which a new player opens
    /// the coached first level. The menu's own buttons are kept when it has them.
    /// </summary>
    private static void MenuEntry(TolvicGame game, SceneKit kit, CGameManager cg)
    {
        if (game.ui.menu is not { } menu)
            return;
        menu.openChallenge = () => cg.OnOpenGame(Shop.ConstManager.OpenChallenge_Menu, -1);
        menu.openChallengeList = () => game.ui.cLevel?.OnOpenCLevel(cg.nowPlayLevel, 0);
        var parent = menu.content ?? menu.RectTransform!;
        menu.btnPlayRect ??= (parent.Find("BtnMenuPlay") ?? parent.Find("BtnPlay")) as RectTransform;
        if (menu.btnPlayRect != null)
            cg.oldPos = menu.btnPlayRect.AnchoredPosition;
        var below = -420f;
        if (menu.btnChallengeRect == null)
        {
            var challenge = kit.Button(parent, "BtnChallenge", "btn_purple", new Vector2(520, 150), new Vector2(0, below),
                menu.OnMenuChallenge, "CHALLENGE");
            menu.btnChallengeRect = challenge.RectTransform;
        }
        else
            below = menu.btnChallengeRect.AnchoredPosition.Y;
        if (parent.Find("BtnCLevel") == null)
            kit.Button(parent, "BtnCLevel", "btn_blue", new Vector2(460, 120), new Vector2(0, below - 170), menu.OnMenuCLevel,
                "Challenge levels");
    }
}
