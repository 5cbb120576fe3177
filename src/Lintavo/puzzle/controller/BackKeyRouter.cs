using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The back key (Escape or Backspace here): closes the dialog on top of the screen stack (the one opened last), or
/// opens the settings or pause menu.
/// </summary>
public sealed class BackKeyRouter(TolvicGame game)
{
    /// <summary>Run at the end of every frame's update, in every state.</summary>
    public void Update()
    {
        if (!game.Runtime.Input.BackPressed || Waiting.GetWaiting() || Cuting.GetRaycast() || Online.AdOverlay.Showing)
            return;
        // The tutorial coach sits above every dialog root. A step with its own button waits for it; a swipe step
        // leaves the key to a dialog open over the game, but opens no menu under itself, where it could not be used.
        var top = game.GetDailogUIShow();
        if (game.ui.course is { Active: true } coach && (coach.WaitsForButton || top == null))
            return;
        // The top of the screen stack: the level map opened over a dialog is closed first, as it is drawn over it.
        if (top == null || MapAbove(top))
        {
            BackWithoutDialog();
            return;
        }
        switch (top.GameObject.Name)
        {
            case "Dialog":
                Dialogs.ins?.BackKey();
                return;
            case "ContinueBack":
            case "CourseBack":
            case "Daily":
            case "GameOver":
                return;
            case "UIQuest": Daily.QuestManager.ins?.uiQuest?.SetClose(); return;
            case "TurnTable": game.ui.turnTable?.OnCloseDaily(); return;
            case "RankUp":
                game.CloseRankUpPopup();
                return;
            case "Shop":
                game.ui.newShop?.OnCloseShop();
                return;
            case "ExtraBack":
                game.ui.extraWords?.Close();
                return;
            case "UIThemeList":
                game.ui.themeListUI?.OnCloseThemeList();
                return;
            case "Setting":
                game.ui.gameSettingUi?.OnPauseClose();
                return;
            default:
                var frame = top.GetComponent<DialogFrame>();
                if (frame != null && !frame.blnInAnimation)
                {
                    SoundManager.Play(SoundName.EFFECT_BTN);
                    frame.Close();
                }
                return;
        }
    }

    private void BackWithoutDialog()
    {
        switch (game.gameStatus)
        {
            case TolvicConst.MENU:
                if (!IsDialogActive("Setting"))
                    OpenSettingMenu(SettingType.Menu);
                return;
            case TolvicConst.PACKS:
                SoundManager.Play(SoundName.EFFECT_BTN);
                if (!game.blnAnimationToNext)
                    game.Flow.Begin(TolvicConst.PACK_TO_MENU);
                return;
            case TolvicConst.LEVEL:
                SoundManager.Play(SoundName.EFFECT_BTN);
                if (!game.blnAnimationToNext)
                    game.Flow.Begin(TolvicConst.LEVEL_TO_PACK);
                return;
            case TolvicConst.GAME:
                if (game.IsLevelMapShown())
                {
                    game.nLevelList?.BackKey();
                    return;
                }
                if (!IsDialogActive("Setting"))
                    OnGamePause();
                return;
        }
    }

    /// <summary>The game screen's pause button: the radial menu in its puzzle form.</summary>
    public void OnGamePause()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (game.themeCourseIdx == 0)
            game.OnCloseOtherCourse(7);
        OpenSettingMenu(SettingType.NGame);
    }

    /// <summary>The radial pause menu opens by itself (the scene-skin lesson at a level start).</summary>
    public void OpenGameSettings() => OpenSettingMenu(SettingType.NGame);

    /// <summary>The menu's settings button: the radial menu in its menu form.</summary>
    public void OnMenuSettings() => OpenSettingMenu(SettingType.Menu);

    private void OpenSettingMenu(SettingType type)
    {
        if (game.ui.gameSettingUi == null)
            return;
        if (type == SettingType.Menu)
            SoundManager.Play(SoundName.EFFECT_BTN);
        game.ui.gameSettingUi.InitSettingUI(type);
    }

    private bool MapAbove(Engine.Scene.RectTransform top) =>
        game.IsLevelMapShown() && game.nLevelList != null && game.Screens is { } stack
        && stack.IsAbove(game.nLevelList.Transform, top.Transform);

    private bool IsDialogActive(string name)
    {
        foreach (var r in game.arrDailogUI)
        {
            if (r != null && r.GameObject.Name == name)
                return r.GameObject.ActiveSelf;
        }
        return false;
    }
}
