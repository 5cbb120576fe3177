using System.Collections;
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.SideGames;

// Opening and closing a game under the screen cover, and loading its first round.
public sealed partial class LGameManager
{
    private RoutineHandle? _openRoutine, _closeRoutine;

    /// <summary>Whether the word lists, the time bar and the best scores are ready.</summary>
    public bool IsReady => bestScore != null;

    /// <summary>Opens game <paramref name="gameIdx"/> (0 to 3); <paramref name="openKind"/> 0 from the menu list, 1 from the game screen.</summary>
    public void OpenGame(int gameIdx, int openKind)
    {
        if (gameIdx < 0 || gameIdx >= MiniGameRules.GameCount || gameIdx >= gameBacks.Length)
        {
            Log.Warning($"no mini game {gameIdx}");
            return;
        }
        if (!IsReady || _openRoutine is { IsDone: false } || _closeRoutine is { IsDone: false })
            return;
        blnIsRestart = false;
        entryDeck.Reset();
        letterSetDeck.Reset();
        rootSize = TolvicGame.ins?.RootSize() ?? new Vector2(1080, 1920);
        openFrom = openKind;
        selectGameIdx = gameIdx;
        assetMainPath = "LGame" + gameIdx + "/";
        SetShown(rectContinue, false);
        SetShown(rectPause, false);
        SetShown(rectOver, false);
        SetShown(overAnimRect, false);
        var pad = VZClass.Utils.IsPad();
        Round.Begin(MiniGameRules.UpTime(gameIdx, pad), MiniGameRules.LowTime(gameIdx, pad), GetContinueCount());
        _continueAsked = _doubleAsked = false;
        SetSlider(1);
        if (tipsWordsText != null)
            tipsWordsText.Text = MiniGameRules.TipsTexts[gameIdx];
        if (tipsGroup != null)
            tipsGroup.Transform.LocalPosition = new Vector3(0, MiniGameRules.TipsY[gameIdx], 0);
        Current!.OnOpen(pad);
        ResetTipsWordText();
        UpdateTopUI();
        Log.Info("Play mini game: " + gameIdx);
        _openRoutine = StartRoutine(AnimationOpenGame());
    }

    private IEnumerator AnimationOpenGame()
    {
        Cuting.SetRaycast(true);
        var cover = TolvicGame.ins?.screenCut;
        var coverSize = cover?.SizeDelta ?? Vector2.Zero;
        yield return GrowCover(cover, coverSize);
        var game = TolvicGame.ins;
        if (game != null)
        {
            if (openFrom == 0)
            {
                if (game.ui.menu != null)
                    game.ui.menu.Active = false;
            }
            else
            {
                game.GetUI("Game")?.GameObject.SetActive(false);
            }
        }
        EventManager.SetStayScreen("MiniGame" + selectGameIdx, true);
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        lastGameStatus = game?.gameStatus ?? TolvicConst.MENU;
        if (game != null)
            game.gameStatus = TolvicConst.MINIGAME;
        yield return LoadGame();
        Active = true;
        yield return ShrinkCover(cover, coverSize);
        Cuting.SetRaycast(false);
        SetChildMoveIn();
    }

    // The screen cover grows over the whole screen in 0.4 s, and later shrinks back and hides.
    private IEnumerator GrowCover(Engine.Scene.RectTransform? cover, Vector2 size)
    {
        if (cover == null)
            yield break;
        cover.GameObject.SetActive(true);
        var grow = cover.SizeTo(new Vector2(size.X, rootSize.Y + 200), 0.4f).Ease(Ease.OutCubic);
        yield return Wait.Until(() => !grow.IsPlaying);
    }

    private static IEnumerator ShrinkCover(Engine.Scene.RectTransform? cover, Vector2 size)
    {
        if (cover == null)
            yield break;
        var shrink = cover.SizeTo(size, 0.4f).Ease(Ease.InCubic);
        yield return Wait.Until(() => !shrink.IsPlaying);
        cover.GameObject.SetActive(false);
    }

    private IEnumerator LoadGame()
    {
        tempBackTexture = ABResManager.LoadAssetTexture(assetMainPath + "bg.png");
        if (tempBackTexture != null && selectGameIdx < backImages.Length && backImages[selectGameIdx] is { } back)
            back.Texture = tempBackTexture;
        if (selectGameIdx == 3)
            yield return LoadBaseData3();
        playHeart = MiniGameRules.StartHearts;
        GetNowPlayData();
        if (Current is { } game)
            yield return game.Load();
        ResetHeart();
    }

    /// <summary>The close button: back to where the game was opened from.</summary>
    public void OnCloseGame()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (_closeRoutine is { IsDone: false } || _openRoutine is { IsDone: false })
            return;
        _closeRoutine = StartRoutine(AnimationCloseGame());
    }

    private IEnumerator AnimationCloseGame()
    {
        Cuting.SetRaycast(true);
        var cover = TolvicGame.ins?.screenCut;
        var coverSize = cover?.SizeDelta ?? Vector2.Zero;
        yield return GrowCover(cover, coverSize);
        Active = false;
        // The picker left open beneath shows the best score just made.
        if (picker != null)
        {
            for (var i = 0; i < picker.listItems.Count; i++)
            {
                if (picker.listItems[i].itemIndex == selectGameIdx)
                    picker.UpdateBestScore(i, GetBestScore(selectGameIdx));
            }
        }
        var game = TolvicGame.ins;
        if (openFrom == 1)
        {
            game?.GetUI("Game")?.GameObject.SetActive(true);
            SoundManager.Play(SoundName.BGM_GAME, true, true);
            EventManager.SetStayScreen("Game", true);
        }
        else
        {
            if (game?.ui.menu != null)
                game.ui.menu.Active = true;
            SoundManager.Play(SoundName.BGM_MENU, true, true);
            EventManager.SetStayScreen("Menu", true);
        }
        if (game != null)
            game.gameStatus = lastGameStatus;
        yield return ShrinkCover(cover, coverSize);
        Cuting.SetRaycast(false);
    }

    private void HideContent()
    {
        if (selectGameIdx < backImages.Length && backImages[selectGameIdx] is { } back)
            back.Texture = null;
        if (selectGameIdx < gameBacks.Length)
            SetShown(gameBacks[selectGameIdx], false);
        if (tempBackTexture != null)
            ABResManager.UnloadResources(tempBackTexture);
        tempBackTexture = null;
        StopClocks();
        foreach (var s in listAddScore)
        {
            s.ClearScore();
            s.Active = false;
        }
        foreach (var game in _games)
            game.OnHide();
        // A round left half-way must not call back into the next session.
        foreach (var game in _games)
            game.KillItemMoves();
        CancelInvoke(nameof(DelaySetOver));
        StopDelayReset3();
        isAnim = false;
    }

    /// <summary>The pause button: both clocks wait while the pause panel shows.</summary>
    public void OnPauseGame()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        SetShown(rectPause, true);
    }

    public void OnResumeGame()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        SetShown(rectPause, false);
    }

    public void OnGiveUp()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        SetShown(rectPause, false);
        OnCloseGame();
    }

    public void OnOpenShop()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // The shop's own singleton is published when it first shows: reach it through the screen holder.
        (TolvicGame.ins?.ui.newShop ?? Shop.UIShop.ins)?.OpenShop("MiniGameOver_Gold");
    }

    /// <summary>
    /// The back key while the panel is the top screen: it leaves a panel (resume, no thanks, close), pauses a
    /// running question, and waits out the overlay and the open and close moves.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!Active || !BackKey.Pressed(Runtime.Input))
            return;
        // The shop over the panel takes the key (its closing may run before this in the same frame).
        if (_shopWasOpen || ShopOpen)
            return;
        if (Shown(overAnimRect))
            return;
        if (Shown(rectPause))
            OnResumeGame();
        else if (Shown(rectOver))
            OnCloseGame();
        else if (Shown(rectContinue))
        {
            if (rectContinue!.Find("BtnNoThanks") is { } no && no.LocalScale.X > 0.99f)
                OnNoThanks();
        }
        else
            OnPauseGame();
    }

    private bool _shopWasOpen;

    protected override void OnLateUpdate() => _shopWasOpen = ShopOpen;

    private static bool ShopOpen => (TolvicGame.ins?.ui.newShop ?? Shop.UIShop.ins) is { Active: true };

    private static bool Shown(Transform? t) => t != null && t.GameObject.ActiveSelf;

    private static void SetShown(Transform? t, bool shown) => t?.GameObject.SetActive(shown);

    internal void SetSlider(float value)
    {
        if (timeSlider != null)
            timeSlider.Value = value;
    }
}
