/*
 * Plays a round in which one of five words is misspelled and must be tapped. GetNextData picks the
 * words, Load or GoNext turns them into tiles outside the left edge, and AnimIn and AnimOut move
 * them along the ellipse. A tap or the end of the time leads to ItemSuccessAnim0 while hearts
 * remain, otherwise to ItemFailedAnim0. Round.Busy is set during an answer's animation, and each
 * closing callback clears it before handing control back to the owner.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

/// <summary>Game 0: five tiles on an ellipse, one misspelled; tap it before the time runs out.</summary>
public sealed class WrongWordGame : MiniGame
{
    public readonly MiniGameData<LGameItem0> gameData0 = new();
    public readonly List<LGameItem0> listItem0 = new();
    public readonly List<LGameItem0> listItemAnim0 = new();
    public float radius_w = 340, radius_h = 300;

    public WrongWordGame(LGameManager owner) : base(owner, 0)
    {
    }

    public LGameItem0? GetItem0() => GetItem(listItem0);

    public Vector3 Ellipse(float angle) => VZClass.Utils.GetEllipsePosition(angle, Vector3.Zero, radius_w, radius_h);

    /// <summary>
    /// Without an entry the word lists stay empty, so no tiles are laid out and the moves end at
    /// once.
    /// </summary>
    public override void GetNextData()
    {
        gameData0.ClearWords();
        gameData0.ResetItem();
        if (DrawEntry() is not { } entry)
            return;
        var random = Owner.random;
        MiniGameRules.TakeRandom(entry.listRightWords, 4, random, gameData0.listRight, gameData0.listWords);
        MiniGameRules.TakeRandom(entry.listWrongWords, 1, random, gameData0.listWrong, gameData0.listWords);
        // The wrong word was added last; mixing the list keeps it from always taking the same
        // place.
        Owner.RandomArray(gameData0.listWords);
    }

    private void SetUpTile0(int i, Vector3 start)
    {
        var tile = GetItem0();
        if (tile == null)
            return;
        var word = gameData0.listWords[i];
        tile.InitData(word);
        tile.Transform.LocalPosition = start;
        tile.onSelectEvent = OnClickItem0;
        // Here isRight means the right tile to tap, which is the one with the misspelled word.
        tile.isRight = gameData0.listWrong.Contains(word);
        SetMarker(tile.testTips, tile.isRight);
        tile.firstPoint = start;
        // Five tiles 72 degrees apart: 54, 126, 198, 270 and 342.
        tile.angle = 54 + 72 * i;
        tile.middlePoint = Ellipse(tile.angle);
        gameData0.listTempItem.Add(tile);
    }

    public override IEnumerator Load()
    {
        var start = new Vector3(-0.5f * RootSize.X - 210, 0, 0);
        for (var i = 0; i < gameData0.listWords.Count; i++)
        {
            // One tile per frame spreads the cost of building them; the root is shown only after
            // the last.
            SetUpTile0(i, start);
            yield return null;
        }
        ShowGameRoot();
        PlaceClock(new Vector3(35, 552, 0), 0);
    }

    public override void GoNext()
    {
        // Comes first because the loop below reads the words of the new question.
        Owner.GetNowPlayData();
        var start = new Vector3(-RootSize.X, 0, 0);
        for (var i = 0; i < gameData0.listWords.Count; i++)
            SetUpTile0(i, start);
        Owner.SetChildMoveIn();
    }

    /// <summary>The in-paths: from the start to the left edge, then along the ellipse from its bottom to each resting angle.</summary>
    public List<Vector3> InPath0(LGameItem0 tile)
    {
        var path = new List<Vector3> { tile.firstPoint, new(-0.5f * RootSize.X, 0, 0) };
        if (tile.angle >= 270)
        {
            // A tile at 342 gives n = 7, so 8 points about 10.3 degrees apart. The tile at 270
            // gives 0 and takes the branch that avoids dividing by zero.
            var n = (int)((tile.angle - 270) / 10);
            if (n == 0)
                path.Add(Ellipse(tile.angle));
            else
                for (var j = 0; j <= n; j++)
                    path.Add(Ellipse(270 + (tile.angle - 270) * j / n));
        }
        else
        {
            path.Add(Ellipse(tile.angle));
        }
        return path;
    }

    /// <summary>The out-paths: along the ellipse to 315 degrees, out at the right edge, lined up beyond it.</summary>
    public List<Vector3> OutPath0(LGameItem0 tile, int k, int count)
    {
        var path = new List<Vector3> { tile.middlePoint };
        if (tile.angle < 315)
        {
            var n = (int)((315 - tile.angle) / 10);
            if (n == 0)
                path.Add(Ellipse(tile.angle));
            else
                for (var j = 0; j <= n; j++)
                    path.Add(Ellipse(tile.angle + (315 - tile.angle) * j / n));
        }
        path.Add(new Vector3(0.5f * RootSize.X, 0, 0));
        // The first tile of the sorted list ends farthest out. With five tiles the gap is about
        // 427, and the last one stops 210 beyond the edge.
        path.Add(new Vector3(0.5f * RootSize.X + 210 + 340 * 2 * MathF.PI / count * (count - 1 - k), 0, 0));
        return path;
    }

    public override void AnimIn()
    {
        foreach (var t in gameData0.listTempItem)
        {
            // Makes a larger angle mean a longer way from the left through the bottom: 54 becomes
            // 414 and 126 becomes 486, so the order is 486, 414, 342, 270, 198.
            if (t.angle < 180)
                t.angle += 360;
        }
        SortTiles0();
        // With no tile to report the end, the closing step is called directly, or Busy would not
        // be cleared here.
        if (listItemAnim0.Count == 0)
        {
            AnimInOver0(null);
            return;
        }
        for (var k = 0; k < listItemAnim0.Count; k++)
        {
            // All moves last equally long and the last starts latest, so its end is the end of the
            // whole move: 0.2 + 0.5 = 0.7 seconds for five tiles.
            var last = k == listItemAnim0.Count - 1;
            listItemAnim0[k].SetPathMove(InPath0(listItemAnim0[k]), 0.5f, 0.05f * k, last ? AnimInOver0 : null);
        }
    }

    private void SortTiles0()
    {
        listItemAnim0.Clear();
        listItemAnim0.AddRange(gameData0.listTempItem);
        listItemAnim0.Sort((a, b) => b.angle.CompareTo(a.angle));
    }

    private void AnimInOver0(LGameItem0? item)
    {
        Round.Busy = false;
        Owner.SetShowInterAds();
    }

    public override void AnimOut()
    {
        foreach (var t in gameData0.listTempItem)
        {
            // Brings the angles lifted by AnimIn back to above 0 and up to 360, the range OutPath0
            // compares with 315.
            t.angle %= 360;
            if (t.angle == 0)
                t.angle = 360;
        }
        SortTiles0();
        var c = listItemAnim0.Count;
        if (c == 0)
        {
            AnimOutOver0(null);
            return;
        }
        for (var k = 0; k < c; k++)
            listItemAnim0[k].SetPathMove(OutPath0(listItemAnim0[k], k, c), 0.5f, 0.05f * k, k == c - 1 ? AnimOutOver0 : null);
    }

    private void AnimOutOver0(LGameItem0? item)
    {
        Round.Busy = false;
        Owner.GoNextGame();
    }

    /// <summary>
    /// A tap counts only if the owner accepts it; Busy then stays set until the tile's animation
    /// ends.
    /// </summary>
    public void OnClickItem0(LGameItem0 item)
    {
        if (!Owner.AcceptAnswer())
            return;
        Round.Busy = true;
        if (item.isRight)
        {
            Owner.AddRightAnswer(item.flyPoint?.Position ?? item.Transform.Position);
            item.SetShowRight(ItemSuccessAnim0);
            return;
        }
        // The heart goes first, because the count left decides which callback follows.
        Round.LoseHeart();
        Owner.UpdateHeart(Round.Hearts);
        item.SetShowWrong(Round.Hearts > 0 ? ItemSuccessAnim0 : ItemFailedAnim0);
        foreach (var t in gameData0.listTempItem)
        {
            if (t.isRight)
                t.SetShowRight(null);
        }
        SoundManager.Play(SoundName.EFFECT_MINI_RIGHT);
    }

    /// <summary>
    /// Also ends a wrong answer or a timeout while hearts remain, not just a correct tap.
    /// </summary>
    private void ItemSuccessAnim0(LGameItem0? item)
    {
        Round.QuestionTime = 0;
        Round.Busy = false;
        Owner.SetChildMoveOut();
    }

    private void ItemFailedAnim0(LGameItem0? item)
    {
        Round.Busy = false;
        Owner.SetGameOverAnim();
    }

    public override void TimeRunOver()
    {
        Round.LoseHeart();
        Round.Busy = true;
        var first = true;
        foreach (var t in gameData0.listTempItem)
        {
            if (!t.isRight)
                continue;
            // Only the first revealed tile gets the callback, so the round moves on once.
            t.SetShowRight(first ? (Round.Hearts > 0 ? ItemSuccessAnim0 : ItemFailedAnim0) : null);
            first = false;
        }
        // With no tile to reveal, a half-second delay stands in for the animation and takes the
        // same choice.
        if (first)
            Engine.Tweens.Tween.Delayed(Owner, 0.5f, () => { if (Round.Hearts > 0) ItemSuccessAnim0(null); else ItemFailedAnim0(null); });
        Owner.UpdateHeart(Round.Hearts);
    }

    public override void ContinueStep() => Owner.GoNextGame();

    public override void RestartStep() => Owner.GoNextGame();

    public override void KillItemMoves() => KillMoves(listItem0);
}
