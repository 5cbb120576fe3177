/*
 * Plays the spelling game: a drawn set of letters comes with up to five words, spelled one after
 * another on the same buttons. Load or GoNext parks the buttons off to the right with the bubble
 * at zero size; AnimIn brings them in, and AnimIn3Over clears Round.Busy so that taps count. A
 * word that is spelled or timed out advances useWordsIdx and swaps only the bubble through
 * AnimLittleOut3, while the set's last word hands over to the owner's SetChildMoveOut. Each path
 * that starts an animation depends on its completion callback to release Round.Busy.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

/// <summary>Game 3: tap the letters of the word in the bubble; a wrong letter costs half the time left, a time-out a heart.</summary>
public sealed class SpellWordGame : MiniGame
{
    public const float LetterPitch = 270;

    public readonly MiniGameData<LGameItem3> gameData3 = new();
    public readonly List<LGameItem3> listItem3 = new();
    public RectTransform? rectDialog3;
    public Label? targetText3;
    public Image? errorTips, cupFace3;
    /// <summary>
    /// The taps accepted for the current word. UpdateTargetWord3 cuts it to the matching start, so
    /// between taps it is a prefix of TargetWord3 and the next tap is compared at the right
    /// position.
    /// </summary>
    public string nowSelChar = string.Empty;

    public SpellWordGame(LGameManager owner) : base(owner, 3)
    {
    }

    public LGameItem3? GetItem3() => GetItem(listItem3);

    /// <summary>The word being spelled, or none when the set has no word.</summary>
    public string TargetWord3 =>
        gameData3.useWordsIdx < gameData3.listWords.Count ? gameData3.listWords[gameData3.useWordsIdx] : string.Empty;

    public override void OnOpen(bool pad)
    {
        if (ItemParent is { } letters)
            letters.LocalScale = Vector3.One * (pad ? 1.2f : 1f);
    }

    /// <summary>
    /// Clears the previous set before drawing, so with no sets loaded TargetWord3 is empty and no
    /// letter buttons are laid out.
    /// </summary>
    public override void GetNextData()
    {
        gameData3.ClearWords();
        nowSelChar = string.Empty;
        gameData3.useWordsIdx = 0;
        gameData3.useChar = string.Empty;
        if (Owner.listBaseData3 is not { Count: > 0 } sets)
            return;
        var random = Owner.random;
        var entry = sets[Owner.letterSetDeck.Draw(sets.Count, random)];
        gameData3.useChar = entry.strChar;
        // Both lists receive the same picks, at most five; only listWords is shuffled afterwards,
        // and that is the order in which the words are asked.
        MiniGameRules.TakeRandom(entry.listWords, Math.Min(5, entry.listWords.Count), random, gameData3.listRight, gameData3.listWords);
        Owner.RandomArray(gameData3.listWords);
    }

    private void FindGame3Parts()
    {
        if (GameRoot is not { } root)
            return;
        // The lookup runs until the bubble is found and is then kept; the error mark is hidden on
        // every call.
        if (rectDialog3 == null)
        {
            rectDialog3 = root.FindDeep("SpeakDialog") as RectTransform;
            targetText3 = rectDialog3?.FindDeep("SpeakText")?.GetComponent<Label>();
            errorTips = rectDialog3?.FindDeep("ErrorTips")?.GetComponent<Image>();
            cupFace3 = root.Find("CupImage/CupFace")?.GetComponent<Image>();
        }
        HideErrorMark();
    }

    private void HideErrorMark()
    {
        if (errorTips != null)
            errorTips.Color = new Color(1, 1, 1, 0);
    }

    /// <summary>
    /// Index 0 is the resting face, 1 follows a correct letter, 2 a wrong letter or a time-out. A
    /// missing image or sprite leaves the face as it is.
    /// </summary>
    private void SetFace3(int idx)
    {
        if (cupFace3 != null && SpriteManager.GetMiniGame3CupFace(idx) is { } s)
            cupFace3.Sprite = s;
    }

    // The set's letters in a fresh random order, each waiting one canvas width right of its place in the row.
    private string BeginLetters3()
    {
        gameData3.ResetItem();
        return VZClass.Utils.ReorderString(gameData3.useChar);
    }

    private void SetUpLetter3(string letters, int j)
    {
        var button = GetItem3();
        if (button == null)
            return;
        button.InitData(letters[j].ToString());
        // Centres run from the left edge of a 1080-wide row: 135 - 540 = -405 for the first
        // letter, then -135, 135 and 405, so four letters fill the row.
        var rest = new Vector3(LetterPitch / 2 - 540 + LetterPitch * j, 0, 0);
        var wait = rest + new Vector3(RootSize.X, 0, 0);
        // A move still running from the previous set would otherwise pull the button away from its
        // new waiting place.
        button.Transform.KillTweens();
        button.Transform.LocalPosition = wait;
        button.firstPoint = wait;
        button.middlePoint = rest;
        button.onSelectEvent = OnClickItem3;
        gameData3.listTempItem.Add(button);
    }

    public override IEnumerator Load()
    {
        FindGame3Parts();
        nowSelChar = string.Empty;
        SetFace3(0);
        UpdateTargetWord3();
        var letters = BeginLetters3();
        // One button is set up per frame, which spreads the cost of opening; GoNext does the same
        // work in a single frame.
        for (var j = 0; j < letters.Length; j++)
        {
            SetUpLetter3(letters, j);
            yield return null;
        }
        if (rectDialog3 != null)
            rectDialog3.LocalScale = Vector3.Zero;
        ShowGameRoot();
        PlaceClock(new Vector3(34, 587, 0), 0);
    }

    public override void AnimIn()
    {
        foreach (var b in gameData3.listTempItem)
            b.SetMoveNext(b.middlePoint, null);
        GrowBubble3(AnimIn3Over);
    }

    private void GrowBubble3(Action done)
    {
        if (rectDialog3 == null)
        {
            // Without a bubble the callback still comes after the tween's 0.25 delay plus 0.5
            // growth, so Round.Busy is released at the same moment.
            Tween.Delayed(Owner, 0.75f, done);
            return;
        }
        rectDialog3.KillTweens();
        rectDialog3.LocalScale = Vector3.Zero;
        rectDialog3.ScaleTo(1f, 0.5f).Delay(0.25f).Ease(Ease.OutBack).OnComplete(done);
    }

    private void ShrinkBubble3(float delay, Action done)
    {
        if (rectDialog3 == null)
        {
            Tween.Delayed(Owner, delay + 0.5f, done);
            return;
        }
        rectDialog3.KillTweens();
        rectDialog3.ScaleTo(0f, 0.5f).Delay(delay).Ease(Ease.InBack).OnComplete(done);
    }

    public void AnimIn3Over()
    {
        Round.Busy = false;
        Owner.SetShowInterAds();
    }

    public void OnClickItem3(LGameItem3 item)
    {
        if (!Owner.AcceptAnswer())
            return;
        // A reset pending from the previous tap would otherwise wipe the face and red letter this
        // tap is about to show.
        StopDelayReset3();
        nowSelChar += item.text;
        if (UpdateTargetWord3())
        {
            // With 3 seconds allowed and 1 used, 2 are left, so the used time becomes 2 and 1
            // remains. Halving leaves some time over, so the wrong tap itself costs no heart.
            Round.QuestionTime += Round.TimeLeft * 0.5f;
            SetFace3(2);
            // The wrong tap is already cut from nowSelChar, so the redraw 0.2 seconds later turns
            // the red letter plain: for CAT with C, A, R tapped, CA stays green and T loses its
            // red.
            Owner.Invoke(nameof(LGameManager.DelayReset3), 0.2f);
            SoundManager.Play(SoundName.EFFECT_MINI_RIGHT);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        SetFace3(1);
        // Everything in nowSelChar matches here, so a difference only means the word is
        // unfinished; the delayed call then just returns the face to rest.
        if (nowSelChar != TargetWord3)
        {
            Owner.Invoke(nameof(LGameManager.DelayReset3), 0.2f);
            return;
        }
        Owner.AddRightAnswer(cupFace3?.Transform.Position ?? Owner.Transform.Position);
        if (gameData3.useWordsIdx + 1 < gameData3.listWords.Count)
        {
            gameData3.useWordsIdx++;
            AnimLittleOut3();
        }
        else
        {
            Owner.SetChildMoveOut();
        }
    }

    /// <summary>Redraws the bubble from the taps and cuts them to their matching start; true on a wrong letter.</summary>
    public bool UpdateTargetWord3()
    {
        var mismatch = MiniGameRules.BubbleText(TargetWord3, nowSelChar, out var text, out var matched);
        if (targetText3 != null)
            targetText3.Text = text;
        nowSelChar = matched;
        return mismatch;
    }

    public void DelayReset3()
    {
        SetFace3(0);
        UpdateTargetWord3();
    }

    // The reset is a delayed call by name on the controller, so that closing the panel cancels it with the rest.
    public void StopDelayReset3()
    {
        if (Owner.IsInvoking(nameof(LGameManager.DelayReset3)))
            Owner.CancelInvoke(nameof(LGameManager.DelayReset3));
    }

    /// <summary>
    /// Expects useWordsIdx to be advanced already. Round.Busy holds answers and the clock until
    /// AnimIn3Over, after the bubble has grown again.
    /// </summary>
    public void AnimLittleOut3()
    {
        Round.Busy = true;
        ShrinkBubble3(0, AnimLittleOutOver3);
    }

    /// <summary>
    /// Runs once the bubble has shrunk to nothing, so the change of word is not seen.
    /// </summary>
    public void AnimLittleOutOver3()
    {
        StopDelayReset3();
        HideErrorMark();
        Round.QuestionTime = 0;
        nowSelChar = string.Empty;
        SetFace3(0);
        UpdateTargetWord3();
        GrowBubble3(AnimIn3Over);
    }

    public override void TimeRunOver()
    {
        // Round.Busy is set as soon as a time-out is handled, so a further call during the
        // animation takes no second heart.
        if (Round.Busy)
            return;
        StopDelayReset3();
        SetFace3(2);
        Round.LoseHeart();
        Owner.UpdateHeart(Round.Hearts);
        SetTimeOverAnim3();
    }

    public void SetTimeOverAnim3()
    {
        Round.Busy = true;
        if (errorTips == null)
        {
            // 0.95 seconds matches the mark's four scale steps: 0.35 + 0.2 + 0.25 + 0.15.
            Tween.Delayed(Owner, 0.95f, TimeOverAnimOver3);
            return;
        }
        var mark = errorTips.Transform;
        mark.KillTweens();
        mark.LocalScale = Vector3.Zero;
        errorTips.ColorTo(Color.White, 0.35f);
        var seq = Tween.Sequence(Owner);
        seq.Append(mark.ScaleTo(1.5f, 0.35f))
            .Append(mark.ScaleTo(1f, 0.2f))
            .Append(mark.ScaleTo(1.25f, 0.25f))
            .Append(mark.ScaleTo(1f, 0.15f))
            .AppendCallback(TimeOverAnimOver3);
    }

    private void TimeOverAnimOver3()
    {
        Round.Busy = false;
        if (Round.Hearts > 0)
            ContinueGame3();
        else
            Owner.SetGameOverAnim();
    }

    /// <summary>
    /// The timed-out word is not asked again; play resumes with the next one, also when reached
    /// through ContinueStep.
    /// </summary>
    public void ContinueGame3()
    {
        if (gameData3.useWordsIdx + 1 >= gameData3.listWords.Count)
        {
            Owner.SetChildMoveOut();
            return;
        }
        gameData3.useWordsIdx++;
        AnimLittleOut3();
    }

    public override void AnimOut()
    {
        // Buttons leave one canvas width to the left of their row places, opposite the side they
        // entered from.
        foreach (var b in gameData3.listTempItem)
            b.SetMoveNext(b.middlePoint - new Vector3(RootSize.X, 0, 0), null);
        ShrinkBubble3(0.25f, AnimOutOver3);
    }

    public void AnimOutOver3()
    {
        HideErrorMark();
        Round.Busy = false;
        Owner.GoNextGame();
    }

    public override void GoNext()
    {
        // Comes before the redraw and the layout, because both read the word and letters from
        // gameData3.
        Owner.GetNowPlayData();
        StopDelayReset3();
        Round.QuestionTime = 0;
        nowSelChar = string.Empty;
        SetFace3(0);
        UpdateTargetWord3();
        var letters = BeginLetters3();
        for (var j = 0; j < letters.Length; j++)
            SetUpLetter3(letters, j);
        if (rectDialog3 != null)
            rectDialog3.LocalScale = Vector3.Zero;
        Owner.SetChildMoveIn();
    }

    public override void ContinueStep() => ContinueGame3();

    public override void RestartStep() => Owner.SetChildMoveOut();

    public override void OnHide() => OnHideGame3();

    public void OnHideGame3()
    {
    }

    public override void KillItemMoves() => KillMoves(listItem3);
}
