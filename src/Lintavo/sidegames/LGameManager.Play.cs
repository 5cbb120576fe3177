/*
 * Holds the steps shared by the games during a round. A game passes an answer through
 * AcceptAnswer, which starts the clocks on the first accepted one, and then reports it with
 * AddRightAnswer or LoseHeart. TimeTicks runs the time per question and calls the open game's
 * TimeRunOver when none is left, while TimePlayTicks sums the session time. Both are routines that
 * loop until StopClocks ends them, with blnInTicks marking that they run. Numbers live in Round,
 * so the bar, the hearts and the top line are redrawn from it after a change.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.SideGames;

// What the four games share while playing: the answer guard, the two clocks, points, hearts, popups, the lines.
public sealed partial class LGameManager
{
    private RoutineHandle? _timeTicks, _timePlayTicks;
    /// <summary>
    /// Non-null from the first fade until ResetTipsWordText, even after the fade has ended, so it
    /// also marks the instruction as already dismissed.
    /// </summary>
    private TweenHandle? _tipsFade;

    /// <summary>The guard every answer passes first; an accepted answer starts the clocks and fades the instruction.</summary>
    public bool AcceptAnswer()
    {
        if (!Round.AcceptsAnswer)
            return false;
        // The flag keeps later answers from starting a second pair of routines, which would make
        // time run twice as fast.
        if (!blnInTicks)
        {
            blnInTicks = true;
            _timeTicks = StartRoutine(TimeTicks());
            _timePlayTicks = StartRoutine(TimePlayTicks());
        }
        SetTipsWordHideAnim();
        return true;
    }

    /// <summary>
    /// A null panel counts as hidden, so a scene lacking one does not stop the clocks.
    /// </summary>
    private bool PanelsHidden => !Shown(rectPause) && !Shown(rectContinue) && !Shown(rectOver);

    private IEnumerator TimeTicks()
    {
        blnInTicks = true;
        while (true)
        {
            // Waited only when it does not hold already, so that a running question loses no frame.
            if (!PanelsHidden || Round.Busy)
                yield return Wait.Until(() => PanelsHidden && !Round.Busy);
            // The frame is waited first and its length added afterwards, so time spent in the wait
            // above is not charged to the question.
            yield return null;
            Round.QuestionTime += Time.DeltaTime;
            SetSlider(Round.TimeBar);
            // An answer taken during the frame just waited has set the busy flag: it wins over the time-out.
            if (Round.TimeLeft <= 0 && !Round.Busy)
            {
                Current?.TimeRunOver();
                // Drawn again because TimeRunOver may have changed the time left.
                SetSlider(Round.TimeBar);
            }
        }
    }

    /// <summary>
    /// Unlike TimeTicks it does not wait for Round.Busy, so moves between questions count towards
    /// the session time; only the panels hold it.
    /// </summary>
    private IEnumerator TimePlayTicks()
    {
        while (true)
        {
            if (!PanelsHidden)
                yield return Wait.Until(() => PanelsHidden);
            yield return null;
            Round.SessionTime += Time.DeltaTime;
        }
    }

    /// <summary>
    /// Forgets the handles and lowers the flag together, so the next accepted answer can start a
    /// fresh pair.
    /// </summary>
    private void StopClocks()
    {
        blnInTicks = false;
        StopRoutine(_timeTicks);
        StopRoutine(_timePlayTicks);
        _timeTicks = _timePlayTicks = null;
    }

    /// <summary>A correct answer: a point, a shorter time per question, the popup and the top line.</summary>
    public void AddRightAnswer(Vector3 worldPoint)
    {
        Round.AddPoint();
        AddScoreFly(worldPoint, 1);
        UpdateTopUI();
        SoundManager.Play(SoundName.EFFECT_RIGHT_WORD);
    }

    /// <summary>A wrong answer or a time-out: one heart less (not below none).</summary>
    public void LoseHeart() => Round.LoseHeart();

    /// <summary>
    /// Plays the loss of one heart. An index outside the array is ignored.
    /// </summary>
    public void UpdateHeart(int idx)
    {
        if (idx < 0 || idx >= imgHearts.Length)
            return;
        var heart = imgHearts[idx];
        // The sequence belongs to the image and the scaling to its transform, so both are stopped
        // before the look is reset.
        Tween.Kill(heart);
        heart.Transform.KillTweens();
        heart.Color = Color.White;
        heart.Transform.LocalScale = Vector3.One;
        var seq = Tween.Sequence(heart);
        // The heart swells for 0.25 s and shrinks for 0.35 s. The fade starts at 0.25 s and also
        // lasts 0.35 s, so everything ends at 0.6 s, when the heart is hidden.
        seq.Append(heart.Transform.ScaleTo(1.25f, 0.25f))
            .Append(heart.Transform.ScaleTo(1f, 0.35f))
            .Insert(0.25f, heart.FadeTo(0, 0.35f))
            .InsertCallback(0.6f, () => heart.GameObject.SetActive(false));
    }

    public void ResetHeart()
    {
        for (var i = 0; i < imgHearts.Length; i++)
        {
            var heart = imgHearts[i];
            // A loss still playing would hide the heart at its end, even if it has just been given
            // back.
            Tween.Kill(heart);
            heart.Transform.KillTweens();
            heart.Color = Color.White;
            heart.Transform.LocalScale = Vector3.One;
            // With playHeart at 2, hearts 0 and 1 show and the rest are hidden.
            heart.GameObject.SetActive(i < playHeart);
        }
    }

    public void AddScoreFly(Vector3 worldPoint, int score)
    {
        if (gameEffect == null)
            return;
        // The popup is a child of gameEffect, so the point is turned into that space before it is
        // placed 50 units higher.
        var local = gameEffect.InverseTransformPoint(worldPoint);
        var popup = GetAddScore();
        if (popup == null)
            return;
        popup.Transform.LocalPosition = new Vector3(local.X, local.Y + 50, 0);
        popup.SetShow(string.Format("+ {0}", score));
    }

    /// <summary>
    /// Reuses a popup that is not active and clones a new one only when none is free, so the list
    /// grows to the largest number shown at once. Returns null when there is nothing to clone or
    /// the clone lacks the component.
    /// </summary>
    private UIAddScore? GetAddScore()
    {
        foreach (var s in listAddScore)
        {
            if (!s.Active)
            {
                s.Active = true;
                return s;
            }
        }
        if (otherPrefas.Length == 0 || otherPrefas[0] == null || gameEffect == null)
            return null;
        var go = ObjectCloner.Instantiate(otherPrefas[0]!, gameEffect);
        go.SetActive(true);
        var popup = go.GetComponent<UIAddScore>();
        if (popup != null)
            listAddScore.Add(popup);
        return popup;
    }

    public void SetTipsWordHideAnim()
    {
        if (_tipsFade == null && tipsGroup != null)
        {
            var group = tipsGroup;
            _tipsFade = group.FadeTo(0, 0.75f).OnUpdate(() =>
            {
                // The outline's alpha follows the group's on each update, so the two fade in step.
                SetOutlineAlpha(group.Alpha);
            });
        }
        WordCard.ShowArrows(false);
    }

    public void ResetTipsWordText()
    {
        if (tipsGroup != null)
            tipsGroup.Alpha = 1;
        SetOutlineAlpha(1);
        // A fade still running would pull the restored text back towards invisible. Clearing the
        // handle lets the next accepted answer fade it again.
        _tipsFade?.Kill();
        _tipsFade = null;
    }

    private void SetOutlineAlpha(float alpha)
    {
        // The outline is copied with only its alpha changed and then assigned back, which keeps
        // its other settings.
        if (tipsWordsText?.Outline is { } o)
            tipsWordsText.Outline = o with { Color = o.Color with { A = alpha } };
    }

    public void UpdateTopUI()
    {
        if (nowBestText != null)
            nowBestText.Text = string.Format("BEST: {0}", GetBestScore(selectGameIdx));
        if (nowScoreText != null)
            nowScoreText.Text = string.Format("SCORES: {0}", playScore);
    }

    // Per-game dispatch: each step goes to the game open, nothing happens for another index.

    public void GetNowPlayData() => Current?.GetNextData();

    public void SetChildMoveIn()
    {
        if (Current is not { } game)
            return;
        game.AnimIn();
        isAnim = true;
    }

    public void SetChildMoveOut()
    {
        // Leaves before isAnim is raised when no game is open or the open one does not move out,
        // since no move would follow.
        if (Current is not { MovesOut: true } game)
            return;
        game.AnimOut();
        isAnim = true;
    }

    public void GoNextGame() => Current?.GoNext();

    public void SetShowInterAds()
    {
        if (!blnIsRestart)
            return;
        // Cleared before the call, so one restart leads to one request at most.
        blnIsRestart = false;
        Shop.UIShop.ShowAdsInterstitial();
    }
}
