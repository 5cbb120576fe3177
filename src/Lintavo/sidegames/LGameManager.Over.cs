/*
 * Carries a session from its last lost heart or question to its payment and, if wanted, into
 * another one. SetGameOverAnim shows the overlay and after one second DelaySetOver either offers a
 * continue or goes straight to SetCompleteOver, which saves the best score, pays the coins and
 * fills the results. Videos are asked for by OnConitnueGame and OnGetVideo, and their answers come
 * back through WatchVideoCallback to OnRewardBack. The flags _continueAsked and _doubleAsked link
 * the two halves: a reward without its flag pays nothing. OnRestart clears both flags and starts
 * the round afresh.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.SideGames;

// The end of a session: the game-over overlay, a continue by video, the results that pay the score, double coins, restart.
public sealed partial class LGameManager
{
    // The shop's video road answers for the ad manager (and for the tests' scripted video).
    private static bool VideoReady => TolvicGame.ins?.ui.newShop?.rewardedVideo?.IsLoaded == true;

    /// <summary>
    /// With the video button shown, restart is narrow and sits to the left; alone it is centred and
    /// wide. LayOverButtons applies position and size as a pair.
    /// </summary>
    public static readonly Vector2 RestartWithVideoPos = new(-292, -680), RestartWithVideoSize = new(345, 190);
    public static readonly Vector2 RestartAlonePos = new(0, -680), RestartAloneSize = new(540, 190);

    // A video asked for and not yet paid: each pays once, whatever the ad service answers afterwards.
    private bool _continueAsked, _doubleAsked;

    /// <summary>Shown results paid by this session, the doubling included; what the session earned in coins.</summary>
    public int sessionCoins;

    /// <summary>
    /// Both paths schedule DelaySetOver one second ahead, so the session still ends when the scene
    /// has no overlay. isAnim stays raised until that call lowers it.
    /// </summary>
    public void SetGameOverAnim()
    {
        isAnim = true;
        if (overAnimRect == null)
        {
            Invoke(nameof(DelaySetOver), 1f);
            return;
        }
        overAnimRect.GameObject.SetActive(true);
        if (overAnimRect.GetComponent<Image>() is { } dim)
        {
            dim.Color = new Color(0, 0, 0, 0);
            dim.ColorTo(new Color(0, 0, 0, 0.62f), 0.5f);
        }
        if (overAnimRect.Find("OverText") is { } title)
        {
            title.KillTweens();
            title.LocalScale = Vector3.Zero;
            title.ScaleTo(1f, 0.75f).Ease(Ease.OutBack);
        }
        if (overAnimRect.GetComponent<CanvasGroup>() is { } group)
        {
            // An earlier session's fade may have left the alpha below 1, which would make the
            // overlay open partly or wholly invisible.
            group.Alpha = 1;
            group.FadeTo(0, 0.25f).Delay(1f);
        }
        // Scheduled by method name, and HideContent cancels it by the same name, so closing the
        // panel within the second does not bring up results later.
        Invoke(nameof(DelaySetOver), 1f);
    }

    public void DelaySetOver()
    {
        SetShown(overAnimRect, false);
        isAnim = false;
        // The offer needs both a continue left and a loaded video. With continueCount 0, or no
        // video, the results come at once.
        if (continueCount < 1 || !VideoReady)
        {
            SetCompleteOver();
            return;
        }
        EventManager.SetRewardShow(ConstManager.GetRewardPos(ConstManager.Reward_MiniContinue));
        SetContinueAnimIn();
    }

    /// <summary>
    /// Shows the score so far and grows the two buttons at different times. isAnim is lowered when
    /// the continue button has finished growing, or at once if that button is missing, so a scene
    /// without it does not stay blocked.
    /// </summary>
    public void SetContinueAnimIn()
    {
        isAnim = true;
        if (rectContinue == null)
        {
            isAnim = false;
            return;
        }
        rectContinue.GameObject.SetActive(true);
        if (rectContinue.Find("ScoreText")?.GetComponent<Label>() is { } score)
            score.Text = playScore.ToString();
        if (rectContinue.Find("BtnContinue") is { } yes)
        {
            yes.KillTweens();
            yes.LocalScale = Vector3.Zero;
            yes.ScaleTo(1f, 0.5f).Ease(Ease.OutBack).OnComplete(() => isAnim = false);
        }
        else
        {
            isAnim = false;
        }
        if (rectContinue.Find("BtnNoThanks") is { } no)
        {
            // Starts at zero scale and waits two seconds. OnUpdate accepts the back key as a
            // refusal only once this scale passes 0.99, so the key cannot dismiss the offer before
            // the button has appeared.
            no.KillTweens();
            no.LocalScale = Vector3.Zero;
            no.ScaleTo(1f, 0.5f).Ease(Ease.OutBack).Delay(2f);
        }
    }

    public void OnConitnueGame()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (_continueAsked || !Shown(rectContinue) || continueCount < 1 || !VideoReady)
            return;
        // Marked before asking: the answer may come back inside the call.
        _continueAsked = true;
        // A refused request lowers the flag again, otherwise the first check above would block
        // another try.
        if (!UIShop.ShowAdsReward(ConstManager.Reward_MiniContinue))
            _continueAsked = false;
    }

    public void OnNoThanks()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (!Shown(rectContinue))
            return;
        // Lowered so that a video answer arriving after the refusal finds nothing to pay.
        _continueAsked = false;
        SetShown(rectContinue, false);
        SetCompleteOver();
    }

    /// <summary>
    /// A video asked for here was watched to its reward. A continue is taken only while its offer still shows and it
    /// was asked for; double coins only once per results panel.
    /// </summary>
    public void OnRewardBack(int kind)
    {
        if (kind == ConstManager.Reward_MiniContinue)
        {
            if (!_continueAsked || !Shown(rectContinue))
                return;
            // Cleared before the round goes on, so a repeated answer stops at the check above.
            // ResetHeart comes last because it draws playHeart as the steps before it left it.
            _continueAsked = false;
            SetShown(rectContinue, false);
            Round.Continue();
            Current?.ContinueStep();
            ResetHeart();
        }
        else if (kind == ConstManager.Reward_MiniOver_2X)
        {
            if (!_doubleAsked)
                return;
            _doubleAsked = false;
            // Paid on top of the coins SetCompleteOver gave. With a score of 12 the results pay 12
            // and the video 24, the number on its button, and sessionCoins ends at 36.
            var coins = 2 * playScore;
            if (coins <= 0)
                return;
            TolvicGame.ins?.AddPlayerGold(coins, ConstManager.GetRewardCoinsPos(ConstManager.Reward_MiniOver_2X));
            TolvicGame.ins?.AddFlyGold(CoinsIcon(), coins, TolvicConst.MINIGAME);
            sessionCoins += coins;
        }
    }

    /// <summary>A video's answer from the shop's reward dispatch: paid only when watched to its end.</summary>
    public void WatchVideoCallback(int kind, bool earned)
    {
        if (earned)
        {
            OnRewardBack(kind);
            return;
        }
        // Not watched: the continue offer stays and may be asked again; the doubling is gone with its button.
        if (kind == ConstManager.Reward_MiniContinue)
            _continueAsked = false;
        else if (kind == ConstManager.Reward_MiniOver_2X)
            _doubleAsked = false;
    }

    private RectTransform? CoinsIcon() => rectOver?.Find("ContentBack/IconCoinsBack") as RectTransform;

    /// <summary>
    /// Runs when no continue is offered or when it is refused. Each call pays playScore again, so
    /// it must be reached once per finished session.
    /// </summary>
    public void SetCompleteOver()
    {
        SetShown(rectOver, true);
        var upload = false;
        // Only a strictly higher score counts: with a best of 12, another 12 is neither saved nor
        // flagged for upload. The array is updated before the best score text is filled below.
        if (bestScore != null && selectGameIdx < bestScore.Length && bestScore[selectGameIdx] < playScore)
        {
            bestScore[selectGameIdx] = playScore;
            Save();
            upload = true;
        }
        // Reset first, so a session with no points does not keep the coins of the one before.
        sessionCoins = 0;
        if (playScore > 0)
        {
            TolvicGame.ins?.AddPlayerGold(playScore, "MiniGame_Play");
            TolvicGame.ins?.AddFlyGold(CoinsIcon(), playScore, TolvicConst.MINIGAME);
            sessionCoins = playScore;
        }
        SetOverText("ContentBack/CoinsText", "x" + playScore);
        SetOverText("ContentBack/ScoreText", playScore.ToString());
        SetOverText("ContentBack/TimeText", MiniGameRules.FormatPlayTime(playAllTime));
        SetOverText("ContentBack/BestText", GetBestScore(selectGameIdx).ToString());
        SetOverText("BtnGetVideo/TextCoins", string.Format("X{0}", 2 * playScore));
        // With no points the doubling would be zero, and OnRewardBack pays nothing for that, so
        // the button is not offered.
        var video = VideoReady && playScore > 0;
        if (video)
            EventManager.SetRewardShow(ConstManager.GetRewardPos(ConstManager.Reward_MiniOver_2X));
        LayOverButtons(video);
        EventManager.SetCompleteMiniGame(openFrom == 0 ? "MenuList" : "GameInter", selectGameIdx, playScore, (int)playAllTime);
        LoginManager.ins?.SetUploadData(upload);
    }

    /// <summary>
    /// A missing panel, path or label is skipped silently, so a renamed scene node shows up only as
    /// text that no longer changes.
    /// </summary>
    private void SetOverText(string path, string text)
    {
        if (rectOver?.Find(path)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }

    private void LayOverButtons(bool withVideo)
    {
        rectOver?.Find("BtnGetVideo")?.GameObject.SetActive(withVideo);
        if (rectOver?.Find("BtnRestart") is RectTransform restart)
        {
            restart.AnchoredPosition = withVideo ? RestartWithVideoPos : RestartAlonePos;
            restart.SizeDelta = withVideo ? RestartWithVideoSize : RestartAloneSize;
        }
    }

    public void OnGetVideo()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (!VideoReady || !(rectOver?.Find("BtnGetVideo")?.GameObject.ActiveSelf ?? false))
            return;
        // Hiding the button before asking makes a second tap fail the check above. It is not shown
        // again if the request fails, so each results panel gives one try.
        LayOverButtons(false);
        _doubleAsked = true;
        if (!UIShop.ShowAdsReward(ConstManager.Reward_MiniOver_2X))
            _doubleAsked = false;
    }

    public void OnRestart()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (!Shown(rectOver))
            return;
        // SetShowInterAds reads and clears this mark, so an interstitial can follow a restart but
        // not a fresh opening.
        blnIsRestart = true;
        SetShown(rectOver, false);
        // A video answer still on its way from the finished session must not pay into the new one.
        _continueAsked = _doubleAsked = false;
        Round.Restart(GetContinueCount());
        // Also lowers blnInTicks, so time stands still until the first accepted answer of the new
        // session starts both clocks again.
        StopClocks();
        SetSlider(1);
        UpdateTopUI();
        ResetHeart();
        ResetTipsWordText();
        Current?.RestartStep();
    }
}
