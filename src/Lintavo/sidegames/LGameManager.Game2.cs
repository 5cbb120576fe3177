/*
 * Runs the sugar-drop game, in which LGameHand sweeps over four cups and a tap throws the cube
 * into the one below. LoadGame2 sets up the first question one screen to the right, AnimIn2 slides
 * the cups in, and AnimIn2Over starts the sweep and fades the words in. OnClickItem2 picks the cup
 * and ThrowSugerAnimOver judges it; then the words fade, the row slides out to the left and
 * GoNextGame2 deals again. Animation callbacks chain these steps, and isAnim is held while they
 * run.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

// Game 2: a hand sweeps a sugar cube over four cups; tap to drop it into the correctly spelled word.
public sealed partial class LGameManager
{
    public readonly MiniGameData<LGameItem2> gameData2 = new();
    public readonly List<LGameItem2> listItem2 = new();
    public readonly List<LGameItem2> listTempItemStatic2 = new();
    public float cupFrameDis;
    public LGameHand? gameHand2;
    public LGameItem2? handSelectItem;

    public const int CupCount = 4;

    public LGameItem2? GetItem2() => GetItem(listItem2, 2);

    /// <summary>Cup <paramref name="i"/> stands at the centre of its quarter of the screen.</summary>
    public float CupX(int i)
    {
        // With a width of 1000, d is 250 and the cups stand at -375, -125, 125 and 375.
        var d = 0.25f * rootSize.X;
        return d / 2 - rootSize.X / 2 + d * i;
    }

    /// <summary>
    /// Moving this one parent moves the whole row. It is null when the array is too short, and the
    /// callers then skip the slide.
    /// </summary>
    private RectTransform? CupParent => childParents.Length > 2 ? childParents[2] : null;

    public void GetNextData2()
    {
        gameData2.ClearWords();
        gameData2.ResetItem();
        if (DrawEntry() is not { } entry)
            return;
        // The reverse of game 0: one right word among three wrong ones.
        MiniGameRules.TakeRandom(entry.listRightWords, 1, random, gameData2.listRight, gameData2.listWords);
        MiniGameRules.TakeRandom(entry.listWrongWords, CupCount - 1, random, gameData2.listWrong, gameData2.listWords);
        RandomArray(gameData2.listWords);
    }

    private void SetUpCup2(int i)
    {
        var cup = GetItem2();
        if (cup == null)
            return;
        var word = gameData2.listWords[i];
        cup.InitData(word);
        cup.Transform.LocalPosition = new Vector3(CupX(i), 0, 0);
        // Here isRight marks the correctly spelled word, so the tip colours are the other way
        // round from game 0.
        cup.isRight = gameData2.listRight.Contains(word);
        if (cup.testTips != null)
        {
            cup.testTips.Color = cup.isRight ? MarkGreen : MarkRed;
            cup.testTips.GameObject.SetActive(blnWordTip);
        }
        gameData2.listTempItem.Add(cup);
    }

    private IEnumerator LoadGame2()
    {
        var root = gameBacks.Length > 2 ? gameBacks[2] : null;
        // Inactive nodes are searched too, because the game's root may still be hidden;
        // ShowGameRoot runs only further down. The hand found is kept for later loads.
        gameHand2 ??= root?.GameObject.GetComponentInChildren<LGameHand>(true);
        cupFrameDis = 0.25f * rootSize.X;
        var d = cupFrameDis;
        for (var i = 0; i < gameData2.listWords.Count; i++)
        {
            SetUpCup2(i);
            yield return null;
        }
        if (gameHand2 != null)
        {
            // The sweep covers the full screen from right to left: with a width of 1000 it runs
            // from 500 to -500.
            gameHand2.firstPoint = new Vector3(CupX(CupCount - 1) + d / 2, LGameHand.HandHight, 0);
            gameHand2.lastPoint = new Vector3(CupX(0) - d / 2, LGameHand.HandHight, 0);
            gameHand2.Init();
        }
        // Four blank cups stand one screen to the right of the playing ones under the same parent.
        // When the row slides left they take its place in view, and GoNextGame2 then puts the
        // parent back with the new cups at the same spots. They are made once and kept apart from
        // listTempItem, so they are never judged.
        if (listTempItemStatic2.Count == 0)
        {
            for (var i = 0; i < CupCount; i++)
            {
                var blank = GetItem2();
                if (blank == null)
                    break;
                blank.InitData("NEXT");
                blank.Transform.LocalPosition = new Vector3(CupX(i) + rootSize.X, 0, 0);
                blank.testTips?.GameObject.SetActive(false);
                listTempItemStatic2.Add(blank);
                yield return null;
            }
        }
        ShowGameRoot(2);
        PlaceClock(new Vector3(34, 587, 0), 0);
        // The row waits one screen to the right, where AnimIn2 starts its slide.
        if (CupParent != null)
            CupParent.LocalPosition = new Vector3(rootSize.X, 0, 0);
        handSelectItem = null;
    }

    private void AnimIn2()
    {
        isAnim = true;
        if (CupParent == null)
        {
            AnimIn2Over();
            return;
        }
        CupParent.KillTweens();
        CupParent.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(AnimIn2Over);
    }

    private void AnimIn2Over()
    {
        isAnim = true;
        gameHand2?.SetNormalMove();
        // All words fade in together; the first cup alone reports the end, which clears isAnim.
        for (var i = 0; i < gameData2.listTempItem.Count; i++)
            gameData2.listTempItem[i].SetShowWord(i == 0 ? AnimInOver2 : null);
        // Without cups no fade would report back, so the flag is cleared here.
        if (gameData2.listTempItem.Count == 0)
            isAnim = false;
        SetShowInterAds();
    }

    private void AnimInOver2(LGameItem2? item) => isAnim = false;

    /// <summary>The tap that drops the cube into the cup under the hand.</summary>
    public void OnClickItem2()
    {
        if (!AcceptAnswer())
            return;
        var cups = gameData2.listTempItem;
        if (cups.Count == 0 || gameHand2 == null)
            return;
        var centres = new float[cups.Count];
        // Cup and hand positions can be compared directly because the cups' parent is at the
        // origin while a question is played.
        for (var i = 0; i < cups.Count; i++)
            centres[i] = cups[i].Transform.LocalPosition.X;
        handSelectItem = cups[MiniGameRules.DropCup(centres, cupFrameDis, gameHand2.Transform.LocalPosition.X)];
        isAnim = true;
        gameHand2.SetThrowSugerAnim(handSelectItem, cupFrameDis, ThrowSugerAnimOver);
    }

    private void ThrowSugerAnimOver()
    {
        // Runs when the cube has landed. handSelectItem was set by the tap and holds the cup to
        // judge; a new load or deal clears it.
        isAnim = true;
        var cup = handSelectItem;
        if (cup == null)
            return;
        cup.SetSugerExtraAnim(null);
        if (cup.isRight)
        {
            AddRightAnswer(cup.flyPoint?.Position ?? cup.Transform.Position);
            cup.SetShowRight(ItemSuccessAnim2);
            cup.SetShowRight0();
            return;
        }
        // Taken before playHeart is read for the callback, so losing the last heart leads to game
        // over.
        LoseHeart();
        cup.SetShowWrong(playHeart > 0 ? ItemSuccessAnim2 : ItemFailedAnim2);
        cup.SetShowWrong0();
        // After a miss, the cup with the correct word is revealed as well.
        foreach (var c in gameData2.listTempItem)
        {
            if (c.isRight)
                c.SetShowRight(null);
        }
        UpdateHeart(playHeart);
        SoundManager.Play(SoundName.EFFECT_MINI_RIGHT);
    }

    /// <summary>
    /// Also follows a wrong answer or a timeout while hearts remain; it clears the signs before the
    /// row leaves.
    /// </summary>
    private void ItemSuccessAnim2(LGameItem2? item)
    {
        isAnim = true;
        var cups = gameData2.listTempItem;
        if (cups.Count == 0)
        {
            HideWordAnimOver(null);
            return;
        }
        for (var i = 0; i < cups.Count; i++)
            cups[i].SetHideWord(i == 0 ? HideWordAnimOver : null);
    }

    private void HideWordAnimOver(LGameItem2? item)
    {
        playTime = 0;
        isAnim = true;
        SetSlider(1);
        if (CupParent == null)
        {
            GoNextGame();
            return;
        }
        CupParent.LocalPosition = Vector3.Zero;
        // Sliding one screen to the left takes the played cups out and brings the blank ones in;
        // the next question is dealt only when that ends.
        CupParent.LocalMoveTo(new Vector3(-rootSize.X, 0, 0), 0.5f).OnComplete(GoNextGame);
    }

    private void ItemFailedAnim2(LGameItem2? item)
    {
        isAnim = false;
        SetGameOverAnim();
    }

    public void GoNextGame2()
    {
        handSelectItem = null;
        GetNowPlayData();
        for (var i = 0; i < gameData2.listWords.Count; i++)
            SetUpCup2(i);
        // Brings back the cube and the holding look after a throw, and ends any hand move still
        // running.
        gameHand2?.Init();
        if (CupParent != null)
        {
            // A slide still running would pull the parent away from the origin again.
            CupParent.KillTweens();
            CupParent.LocalPosition = Vector3.Zero;
        }
        isAnim = true;
        if (gameHand2 == null)
        {
            NextAnim2();
            return;
        }
        // The hand starts one cup spacing beyond the right end of its sweep and moves in before
        // the sweep and the words begin.
        gameHand2.SetMoveIn(cupFrameDis, NextAnim2);
    }

    private void NextAnim2()
    {
        isAnim = false;
        AnimIn2Over();
    }

    private void TimeRunOver2()
    {
        LoseHeart();
        // The hand must not go on sweeping while the answer is shown.
        gameHand2?.StopNormalMove();
        isAnim = true;
        var first = true;
        foreach (var c in gameData2.listTempItem)
        {
            if (!c.isRight)
                continue;
            // As in game 0, the first match alone carries the callback, and the delay below
            // replaces it when no cup matches.
            c.SetShowRight(first ? (playHeart > 0 ? ItemSuccessAnim2 : ItemFailedAnim2) : null);
            first = false;
        }
        if (first)
            Tween.Delayed(this, 0.5f, () => { if (playHeart > 0) ItemSuccessAnim2(null); else ItemFailedAnim2(null); });
        UpdateHeart(playHeart);
    }

    /// <summary>
    /// The sweep loops without end, so leaving the game has to stop it.
    /// </summary>
    public void OnHideGame2() => gameHand2?.StopNormalMove();
}
