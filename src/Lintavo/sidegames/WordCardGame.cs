/*
 * Deals word cards into a column and has the player judge the lowest one, card after card. Load
 * deals the column and AnimIn drops it into place. Judge1 or TimeRunOver settles the lowest card,
 * after which AnimOut moves the column down one step and GoNext puts the judged card back on top
 * with a new word. The cards are reused, and their order rests on itemIdx, which grows with each
 * fill. SortCards1 turns that into listItemAnim1, where index 0 is the card to judge, so it has to
 * run again after a card is refilled.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

/// <summary>Game 1: a column of six cards; judge the lowest right or wrong, the column moves down like a conveyor.</summary>
public sealed class WordCardGame : MiniGame
{
    public const int CardCount = 6;

    public readonly MiniGameData<LGameItem1> gameData1 = new();
    public readonly List<LGameItem1> listItem1 = new();
    /// <summary>
    /// The dealt cards sorted from the lowest up. It is a copy of listTempItem, rebuilt by
    /// SortCards1.
    /// </summary>
    public readonly List<LGameItem1> listItemAnim1 = new();
    public RectTransform? rigthBtnRect, wrongBtnRect, rightArrow, wrongArrow;
    /// <summary>
    /// The buttons' resting places, from which the 300 shift to either side is measured.
    /// </summary>
    public Vector3 rightBtnOldPos, wrongBtnOldPos;

    public WordCardGame(LGameManager owner) : base(owner, 1)
    {
    }

    public LGameItem1? GetItem1() => GetItem(listItem1);

    /// <summary>Card <paramref name="c"/> of a full column: the lowest at the centre, then 310 apart from 360 up.</summary>
    public static Vector3 ColumnPoint(int c) => c == 0 ? Vector3.Zero : new Vector3(0, 50 + 310 * c, 0);

    public override void OnOpen(bool pad) => PlaceGame1Buttons();

    private void PlaceGame1Buttons()
    {
        if (GameRoot is not { } root)
            return;
        // Positions are read the first time only. Later the buttons may already stand aside, and
        // reading them again would add another 300 to the shift.
        if (rigthBtnRect == null)
        {
            rigthBtnRect = root.FindDeep("BtnRight") as RectTransform;
            wrongBtnRect = root.FindDeep("BtnWrong") as RectTransform;
            if (rigthBtnRect != null)
                rightBtnOldPos = rigthBtnRect.LocalPosition;
            if (wrongBtnRect != null)
                wrongBtnOldPos = wrongBtnRect.LocalPosition;
            rightArrow = rigthBtnRect?.Find("Tips") as RectTransform;
            wrongArrow = wrongBtnRect?.Find("Tips") as RectTransform;
        }
        ButtonsAside();
    }

    private void ButtonsAside()
    {
        if (rigthBtnRect != null)
        {
            // A slide still running would go on writing the position, so it is stopped before the
            // button is set aside.
            rigthBtnRect.KillTweens();
            rigthBtnRect.LocalPosition = rightBtnOldPos + new Vector3(300, 0, 0);
        }
        if (wrongBtnRect != null)
        {
            wrongBtnRect.KillTweens();
            wrongBtnRect.LocalPosition = wrongBtnOldPos - new Vector3(300, 0, 0);
        }
        ShowArrows(true);
    }

    /// <summary>The arrows under the answer buttons show until the first answer of a session.</summary>
    public void ShowArrows(bool shown)
    {
        rightArrow?.GameObject.SetActive(shown);
        wrongArrow?.GameObject.SetActive(shown);
    }

    public override void GetNextData()
    {
        // ResetItem is not called here as it is in game 2: GoNext can ask for new words while the
        // other cards are still in the column.
        gameData1.ClearWords();
        gameData1.useWordsIdx = 0;
        if (DrawEntry() is not { } entry)
            return;
        var random = Owner.random;
        // The upper bound is exclusive, so k is 1 to 4: a set asks for at least one right word and
        // at least two wrong ones.
        var k = random.Next(1, 5);
        MiniGameRules.TakeRandom(entry.listRightWords, k, random, gameData1.listRight, gameData1.listWords);
        MiniGameRules.TakeRandom(entry.listWrongWords, CardCount - k, random, gameData1.listWrong, gameData1.listWords);
        Owner.RandomArray(gameData1.listWords);
    }

    private void DealCard1(int c)
    {
        var card = GetItem1();
        if (card == null)
            return;
        var start = new Vector3(0, RootSize.Y, 0);
        FillCard1(card);
        card.Transform.LocalPosition = start;
        card.firstPoint = start;
        // Card 0 ends at the centre, card 1 at 360 and card 5 at 50 + 1550 = 1600.
        card.middlePoint = ColumnPoint(c);
        gameData1.listTempItem.Add(card);
    }

    private void FillCard1(LGameItem1 card)
    {
        // The caller must make sure that an unused word is left; the index is not checked here.
        var word = gameData1.listWords[gameData1.useWordsIdx];
        card.InitData(word);
        card.isRight = gameData1.listRight.Contains(word);
        SetMarker(card.testTips, !card.isRight);
        // The running number makes a refilled card the highest of all, so sorting puts it at the
        // top of the column.
        card.itemIdx = gameData1.gameItemIdx++;
        gameData1.useWordsIdx++;
    }

    public override IEnumerator Load()
    {
        gameData1.ResetItem();
        for (var c = 0; c < gameData1.listWords.Count; c++)
        {
            DealCard1(c);
            yield return null;
        }
        ShowGameRoot();
        PlaceClock(new Vector3(0.5f * RootSize.X - 85, 452, 0), 90);
    }

    private void SortCards1()
    {
        listItemAnim1.Clear();
        listItemAnim1.AddRange(gameData1.listTempItem);
        listItemAnim1.Sort((a, b) => a.itemIdx.CompareTo(b.itemIdx));
    }

    public override void AnimIn()
    {
        SortCards1();
        var n = listItemAnim1.Count;
        if (n == 0)
        {
            AnimInOver1(null);
            return;
        }
        for (var k = 0; k < n; k++)
        {
            var card = listItemAnim1[k];
            // Each card sets off 0.1 later than the one below it, and the last one reports the end
            // for the whole column.
            card.SetPathMove([card.firstPoint, card.middlePoint], 1f, 0.1f * k, k == n - 1 ? AnimInOver1 : null);
        }
        if (n > 1)
            listItemAnim1[0].SetMoveInScale(Vector3.One * 1.2f, 0.2f, 0.8f);
        // For six cards the delay is 0.6 + 0.5 = 1.1 seconds, so the buttons come in when the
        // column is nearly settled.
        var delay = n * 0.1f + 0.5f;
        rigthBtnRect?.LocalMoveTo(rightBtnOldPos, 0.5f).Delay(delay);
        wrongBtnRect?.LocalMoveTo(wrongBtnOldPos, 0.5f).Delay(delay);
    }

    private void AnimInOver1(LGameItem1? item)
    {
        Round.Busy = false;
        Owner.SetShowInterAds();
    }

    public void OnSelectRight() => Judge1(true);

    public void OnSelectWrong() => Judge1(false);

    private void Judge1(bool saysRight)
    {
        if (!Owner.AcceptAnswer())
            return;
        if (listItemAnim1.Count == 0)
            return;
        var card = listItemAnim1[0];
        Round.Busy = true;
        // Calling a misspelled card wrong is a right answer too: false equals false.
        if (saysRight == card.isRight)
        {
            Owner.AddRightAnswer(card.Transform.Position);
            card.SetShowRight(ClickRightSelect);
            return;
        }
        Round.LoseHeart();
        Owner.UpdateHeart(Round.Hearts);
        // The heart is already taken off here, so losing the last one leads to ClickWrongSelect
        // and the game over.
        card.SetShowWrong(Round.Hearts > 0 ? ClickRightSelect : ClickWrongSelect);
        SoundManager.Play(SoundName.EFFECT_MINI_RIGHT);
    }

    /// <summary>
    /// Also follows a wrong answer while hearts are left: the column moves on either way, with the
    /// question's time back at zero.
    /// </summary>
    private void ClickRightSelect(LGameItem1? item)
    {
        Round.QuestionTime = 0;
        Round.Busy = false;
        Owner.SetChildMoveOut();
    }

    private void ClickWrongSelect(LGameItem1? item)
    {
        Round.Busy = false;
        Owner.SetGameOverAnim();
    }

    public override void TimeRunOver()
    {
        Round.LoseHeart();
        if (Round.Hearts <= 0)
        {
            Owner.SetGameOverAnim();
        }
        else
        {
            // With hearts left the card is passed over without a verdict and the column moves on
            // as after an answer.
            Round.QuestionTime = 0;
            Owner.SetChildMoveOut();
        }
        Owner.UpdateHeart(Round.Hearts);
    }

    public override void AnimOut()
    {
        SortCards1();
        var n = listItemAnim1.Count;
        // With fewer than two cards nothing can step down, so the end is reported at once.
        if (n < 2)
        {
            AnimOutOver1(null);
            return;
        }
        var bottom = new Vector3(0, -0.5f * RootSize.Y - 210, 0);
        // The top card's place is noted before the column moves; GoNext puts the judged card
        // there.
        listItemAnim1[0].nextPoint = listItemAnim1[n - 1].Transform.LocalPosition;
        listItemAnim1[0].SetMoveNext(bottom, Vector3.One, 0.25f, 0, null);
        // The next card takes the centre and grows to 1.2 as the one to judge. It alone carries
        // the callback.
        listItemAnim1[1].SetMoveNext(listItemAnim1[0].Transform.LocalPosition, Vector3.One * 1.2f, 0.35f, 0, AnimOutOver1);
        // Every other card moves to the place of the one below it, for example from 670 to 360.
        for (var k = 2; k < n; k++)
            listItemAnim1[k].SetMoveNext(listItemAnim1[k - 1].Transform.LocalPosition, Vector3.One, 0.35f, 0, null);
    }

    private void AnimOutOver1(LGameItem1? item)
    {
        Round.Busy = false;
        Owner.GoNextGame();
    }

    public override void GoNext()
    {
        if (listItemAnim1.Count == 0)
            return;
        var card = listItemAnim1[0];
        card.Transform.KillTweens();
        card.Transform.LocalPosition = card.nextPoint;
        // The first deal uses up all six words, so the first step already asks for a new set; the
        // following five steps draw on the rest of it.
        if (gameData1.useWordsIdx >= gameData1.listWords.Count)
            Owner.GetNowPlayData();
        if (gameData1.listWords.Count > 0)
            FillCard1(card);
        // The refilled card now has the highest number and goes last, which makes the next card
        // index 0 for Judge1.
        SortCards1();
    }

    public override void ContinueStep() => Owner.SetChildMoveOut();

    public override void RestartStep()
    {
        Round.Busy = true;
        RestartGameAnim1();
    }

    private void RestartGameAnim1()
    {
        SortCards1();
        var n = listItemAnim1.Count;
        var bottom = new Vector3(0, -0.5f * RootSize.Y - 210, 0);
        // The loop below does not run for an empty column, so the end has to be called by hand.
        if (n == 0)
            RestartGameAnimOver1(null);
        for (var k = 0; k < n; k++)
            listItemAnim1[k].SetMoveNext(bottom, Vector3.One, 0.5f, 0.1f * k, k == n - 1 ? RestartGameAnimOver1 : null);
        // The buttons leave with the cards; AnimIn brings them back after the new deal.
        rigthBtnRect?.LocalMoveTo(rightBtnOldPos + new Vector3(300, 0, 0), 0.5f);
        wrongBtnRect?.LocalMoveTo(wrongBtnOldPos - new Vector3(300, 0, 0), 0.5f);
        ShowArrows(true);
    }

    private void RestartGameAnimOver1(LGameItem1? item)
    {
        Round.Busy = false;
        // The new words must be there before the deal, which loops over them. Unlike Load, it
        // deals all the cards in one frame.
        Owner.GetNowPlayData();
        gameData1.ResetItem();
        for (var c = 0; c < gameData1.listWords.Count; c++)
            DealCard1(c);
        Owner.SetChildMoveIn();
    }

    public override void KillItemMoves() => KillMoves(listItem1);
}
