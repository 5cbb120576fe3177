/*
 * Plays rounds in which one correctly spelled word and three misspelled ones stand on four cups
 * and a moving hand decides which cup gets the cube. GetNextData picks the words, Load builds the
 * cups and AnimIn slides them in. After that each step starts the next through a callback: the
 * tap, the throw, the verdict, the fading words and the slide out, which ends in Owner.GoNextGame.
 * GoNext refills the row for another round. The steps share gameData2, handSelectItem and Round,
 * whose Busy flag is held while animations run and must be cleared by the last of them.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

/// <summary>Game 2: a hand sweeps a sugar cube over four cups; tap to drop it into the correctly spelled word.</summary>
public sealed class SugarCupGame : MiniGame
{
    public const int CupCount = 4;

    public readonly MiniGameData<LGameItem2> gameData2 = new();
    public readonly List<LGameItem2> listItem2 = new();
    /// <summary>
    /// Blank cups one screen width to the right of the played row. When the row slides left by that
    /// width at the end of a round, the blanks arrive where the cups stood.
    /// </summary>
    public readonly List<LGameItem2> listTempItemStatic2 = new();
    /// <summary>
    /// A quarter of the screen width, set in Load. The drop rule, the throw and the hand's move in
    /// all take it, so Load has to run before them.
    /// </summary>
    public float cupFrameDis;
    public LGameHand? gameHand2;
    public LGameItem2? handSelectItem;

    public SugarCupGame(LGameManager owner) : base(owner, 2)
    {
    }

    public LGameItem2? GetItem2() => GetItem(listItem2);

    /// <summary>Cup <paramref name="i"/> stands at the centre of its quarter of the screen.</summary>
    public float CupX(int i)
    {
        // With a width of 800, d is 200: cup 0 stands at 100 - 400 = -300 and cup 3 at -300 + 600
        // = 300.
        var d = 0.25f * RootSize.X;
        return d / 2 - RootSize.X / 2 + d * i;
    }

    // Game 2 moves its round out on its own, after the cups' words fade: the dispatcher has nothing to start.
    public override bool MovesOut => false;

    public override void GetNextData()
    {
        // The old words and cups go first, so without a drawn entry no earlier round is left to
        // mix with the next.
        gameData2.ClearWords();
        gameData2.ResetItem();
        if (DrawEntry() is not { } entry)
            return;
        var random = Owner.random;
        MiniGameRules.TakeRandom(entry.listRightWords, 1, random, gameData2.listRight, gameData2.listWords);
        MiniGameRules.TakeRandom(entry.listWrongWords, CupCount - 1, random, gameData2.listWrong, gameData2.listWords);
        // The right word was added first; without the shuffle it would stand on the first cup in
        // each round.
        Owner.RandomArray(gameData2.listWords);
    }

    private void SetUpCup2(int i)
    {
        var cup = GetItem2();
        // A missing cup is skipped, so listTempItem can end up shorter than listWords. Later steps
        // therefore count cups, not words.
        if (cup == null)
            return;
        var word = gameData2.listWords[i];
        cup.InitData(word);
        cup.Transform.LocalPosition = new Vector3(CupX(i), 0, 0);
        cup.isRight = gameData2.listRight.Contains(word);
        SetMarker(cup.testTips, !cup.isRight);
        gameData2.listTempItem.Add(cup);
    }

    public override IEnumerator Load()
    {
        gameHand2 ??= GameRoot?.GameObject.GetComponentInChildren<LGameHand>(true);
        cupFrameDis = 0.25f * RootSize.X;
        var d = cupFrameDis;
        for (var i = 0; i < gameData2.listWords.Count; i++)
        {
            SetUpCup2(i);
            yield return null;
        }
        if (gameHand2 != null)
        {
            // The sweep spans the full row, half a cup beyond the outer centres: for a width of
            // 800 it starts at 300 + 100 = 400 and ends at -400.
            gameHand2.firstPoint = new Vector3(CupX(CupCount - 1) + d / 2, LGameHand.HandHight, 0);
            gameHand2.lastPoint = new Vector3(CupX(0) - d / 2, LGameHand.HandHight, 0);
            gameHand2.Init();
        }
        // The blanks are built once and kept, so a later Load finds the list filled and passes
        // over this block.
        if (listTempItemStatic2.Count == 0)
        {
            for (var i = 0; i < CupCount; i++)
            {
                var blank = GetItem2();
                if (blank == null)
                    break;
                blank.InitData("NEXT");
                blank.Transform.LocalPosition = new Vector3(CupX(i) + RootSize.X, 0, 0);
                blank.testTips?.GameObject.SetActive(false);
                listTempItemStatic2.Add(blank);
                yield return null;
            }
        }
        ShowGameRoot();
        PlaceClock(new Vector3(34, 587, 0), 0);
        // Parks the row one screen to the right; AnimIn brings it from there to zero.
        if (ItemParent != null)
            ItemParent.LocalPosition = new Vector3(RootSize.X, 0, 0);
        handSelectItem = null;
    }

    public override void AnimIn()
    {
        Round.Busy = true;
        if (ItemParent is not { } cups)
        {
            AnimIn2Over();
            return;
        }
        cups.KillTweens();
        cups.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(AnimIn2Over);
    }

    private void AnimIn2Over()
    {
        Round.Busy = true;
        gameHand2?.SetNormalMove();
        // The cups show their words together, so just the first carries the callback and Busy is
        // cleared once.
        for (var i = 0; i < gameData2.listTempItem.Count; i++)
            gameData2.listTempItem[i].SetShowWord(i == 0 ? AnimInOver2 : null);
        // With no cups there is no callback to clear Busy, so it is cleared here.
        if (gameData2.listTempItem.Count == 0)
            Round.Busy = false;
        Owner.SetShowInterAds();
    }

    private void AnimInOver2(LGameItem2? item) => Round.Busy = false;

    /// <summary>The tap that drops the cube into the cup under the hand.</summary>
    public void OnClickItem2()
    {
        if (!Owner.AcceptAnswer())
            return;
        var cups = gameData2.listTempItem;
        if (cups.Count == 0 || gameHand2 == null)
            return;
        // The centres keep the order of the cups, so the index DropCup returns is also the index
        // of the chosen cup.
        var centres = new float[cups.Count];
        for (var i = 0; i < cups.Count; i++)
            centres[i] = cups[i].Transform.LocalPosition.X;
        // The choice is fixed from the hand's position at the tap and stored, because
        // ThrowSugerAnimOver reads it when the throw has ended.
        handSelectItem = cups[MiniGameRules.DropCup(centres, cupFrameDis, gameHand2.Transform.LocalPosition.X)];
        Round.Busy = true;
        gameHand2.SetThrowSugerAnim(handSelectItem, cupFrameDis, ThrowSugerAnimOver);
    }

    private void ThrowSugerAnimOver()
    {
        Round.Busy = true;
        var cup = handSelectItem;
        if (cup == null)
            return;
        cup.SetSugerExtraAnim(null);
        if (cup.isRight)
        {
            Owner.AddRightAnswer(cup.flyPoint?.Position ?? cup.Transform.Position);
            cup.SetShowRight(ItemSuccessAnim2);
            cup.SetShowRight0();
            return;
        }
        // The heart goes before the callback is chosen: a player on the last heart is at 0 by then
        // and gets ItemFailedAnim2.
        Round.LoseHeart();
        cup.SetShowWrong(Round.Hearts > 0 ? ItemSuccessAnim2 : ItemFailedAnim2);
        cup.SetShowWrong0();
        // The right cup is revealed with a null callback, since the wrong cup's own callback
        // already carries the round on.
        foreach (var c in gameData2.listTempItem)
        {
            if (c.isRight)
                c.SetShowRight(null);
        }
        Owner.UpdateHeart(Round.Hearts);
        SoundManager.Play(SoundName.EFFECT_MINI_RIGHT);
    }

    /// <summary>
    /// Ends a round that is to be followed by another: after a right answer, after a mistake or
    /// timeout with hearts left, and from NextRound. An empty row goes straight to the slide out.
    /// </summary>
    private void ItemSuccessAnim2(LGameItem2? item)
    {
        Round.Busy = true;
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
        Round.QuestionTime = 0;
        Round.Busy = true;
        Owner.SetSlider(1);
        if (ItemParent is not { } cups)
        {
            Owner.GoNextGame();
            return;
        }
        cups.LocalPosition = Vector3.Zero;
        cups.LocalMoveTo(new Vector3(-RootSize.X, 0, 0), 0.5f).OnComplete(Owner.GoNextGame);
    }

    private void ItemFailedAnim2(LGameItem2? item)
    {
        Round.Busy = false;
        Owner.SetGameOverAnim();
    }

    public override void GoNext()
    {
        // The last choice is dropped and new words are asked for before the cups are set up, as
        // SetUpCup2 reads the word list by index.
        handSelectItem = null;
        Owner.GetNowPlayData();
        for (var i = 0; i < gameData2.listWords.Count; i++)
            SetUpCup2(i);
        gameHand2?.Init();
        if (ItemParent is { } cups)
        {
            cups.KillTweens();
            // HideWordAnimOver left the row one screen to the left; without this the refilled cups
            // would stay out of sight.
            cups.LocalPosition = Vector3.Zero;
        }
        Round.Busy = true;
        if (gameHand2 == null)
        {
            NextAnim2();
            return;
        }
        gameHand2.SetMoveIn(cupFrameDis, NextAnim2);
    }

    private void NextAnim2()
    {
        Round.Busy = false;
        AnimIn2Over();
    }

    public override void TimeRunOver()
    {
        Round.LoseHeart();
        gameHand2?.StopNormalMove();
        Round.Busy = true;
        // If several cups are right, just the first gets the callback, so the round ends once.
        var first = true;
        foreach (var c in gameData2.listTempItem)
        {
            if (!c.isRight)
                continue;
            c.SetShowRight(first ? (Round.Hearts > 0 ? ItemSuccessAnim2 : ItemFailedAnim2) : null);
            first = false;
        }
        // With no right cup to animate, a half-second timer takes the same two ways. It reads the
        // hearts when it fires, after the loss above.
        if (first)
            Tween.Delayed(Owner, 0.5f, () => { if (Round.Hearts > 0) ItemSuccessAnim2(null); else ItemFailedAnim2(null); });
        Owner.UpdateHeart(Round.Hearts);
    }

    // Continue and restart both start the next round the way a right answer's end does.
    public override void ContinueStep() => NextRound();

    public override void RestartStep() => NextRound();

    private void NextRound()
    {
        Round.Busy = true;
        ItemSuccessAnim2(null);
    }

    public override void OnHide() => OnHideGame2();

    public void OnHideGame2() => gameHand2?.StopNormalMove();

    public override void KillItemMoves() => KillMoves(listItem2);
}
