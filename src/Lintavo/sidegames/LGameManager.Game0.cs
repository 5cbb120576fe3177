/*
 * Runs the misspelled-word game as a loop of deal, tiles in, answer or timeout, and tiles out.
 * GetNextData0 mixes four right words with one wrong one, SetUpTile0 puts each on a pooled tile
 * with an angle on the ellipse, and AnimIn0 and AnimOut0 send the tiles along paths. Animation
 * callbacks take each next step: GoNextGame after the tiles have left, or SetGameOverAnim when no
 * heart remains. The methods share gameData0, playHeart and isAnim, which an answer sets and the
 * callbacks clear.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

// Game 0: five tiles on an ellipse, one misspelled; tap it before the time runs out.
public sealed partial class LGameManager
{
    public readonly MiniGameData<LGameItem0> gameData0 = new();
    public readonly List<LGameItem0> listItem0 = new();
    public readonly List<LGameItem0> listItemAnim0 = new();
    public float radius_w = 340, radius_h = 300;

    private static readonly Color MarkRed = new(1, 0, 0, 1), MarkGreen = new(0, 1, 0, 1);

    public LGameItem0? GetItem0() => GetItem(listItem0, 0);

    public Vector3 Ellipse(float angle) => VZClass.Utils.GetEllipsePosition(angle, Vector3.Zero, radius_w, radius_h);

    /// <summary>
    /// Games 0 and 2 both draw from this one deck. A negative index means there is nothing to draw,
    /// and the callers then leave the question without words.
    /// </summary>
    private MiniGameBaseData? DrawEntry()
    {
        var i = entryDeck.Draw(listBaseData.Count, random);
        return i < 0 ? null : listBaseData[i];
    }

    public void GetNextData0()
    {
        // Cleared before the draw, so a failed draw leaves an empty question instead of the last
        // one; the animations have a branch for having no tiles.
        gameData0.ClearWords();
        gameData0.ResetItem();
        if (DrawEntry() is not { } entry)
            return;
        MiniGameRules.TakeRandom(entry.listRightWords, 4, random, gameData0.listRight, gameData0.listWords);
        MiniGameRules.TakeRandom(entry.listWrongWords, 1, random, gameData0.listWrong, gameData0.listWords);
        RandomArray(gameData0.listWords);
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
        // Here isRight means the tile to tap, which is the one with the misspelled word, so its
        // tip is red and the others are green.
        tile.isRight = gameData0.listWrong.Contains(word);
        if (tile.testTips != null)
        {
            tile.testTips.Color = tile.isRight ? MarkRed : MarkGreen;
            tile.testTips.GameObject.SetActive(blnWordTip);
        }
        tile.firstPoint = start;
        // Five tiles stand 72 degrees apart: 54, 126, 198, 270 and 342.
        tile.angle = 54 + 72 * i;
        tile.middlePoint = Ellipse(tile.angle);
        gameData0.listTempItem.Add(tile);
    }

    private IEnumerator LoadGame0()
    {
        // Left of the screen: half a 330 wide tile is 165, so a tile centred 210 beyond the edge
        // stays 45 clear of it.
        var start = new Vector3(-0.5f * rootSize.X - 210, 0, 0);
        for (var i = 0; i < gameData0.listWords.Count; i++)
        {
            SetUpTile0(i, start);
            // One tile per frame spreads the cost of setting them up.
            yield return null;
        }
        ShowGameRoot(0);
        PlaceClock(new Vector3(35, 552, 0), 0);
    }

    public void GoNextGame0()
    {
        // Comes first because the loop below reads the word list of the new question.
        GetNowPlayData();
        var start = new Vector3(-rootSize.X, 0, 0);
        for (var i = 0; i < gameData0.listWords.Count; i++)
            SetUpTile0(i, start);
        SetChildMoveIn();
    }

    /// <summary>The in-paths: from the start to the left edge, then along the ellipse from its bottom to each resting angle.</summary>
    public List<Vector3> InPath0(LGameItem0 tile)
    {
        var path = new List<Vector3> { tile.firstPoint, new(-0.5f * rootSize.X, 0, 0) };
        if (tile.angle >= 270)
        {
            // Steps of roughly 10 degrees. A tile at 342 gets n = 7 and eight points, about 10.3
            // degrees apart; one at 270 gets n = 0 and a single point, which also avoids dividing
            // by zero.
            var n = (int)((tile.angle - 270) / 10);
            if (n == 0)
                path.Add(Ellipse(tile.angle));
            else
                for (var j = 0; j <= n; j++)
                    path.Add(Ellipse(270 + (tile.angle - 270) * j / n));
        }
        else
        {
            // Of the five resting angles only 198 comes here, and that tile goes straight from the
            // left edge to its place.
            path.Add(Ellipse(tile.angle));
        }
        return path;
    }

    /// <summary>The out-paths: along the ellipse to 315 degrees, out at the right edge, lined up beyond it.</summary>
    public List<Vector3> OutPath0(LGameItem0 tile, int k, int count)
    {
        var path = new List<Vector3> { tile.middlePoint };
        // A tile at 54 gets n = 26 and so 27 points up to 315; the one at 342 is already past that
        // and heads straight for the right edge.
        if (tile.angle < 315)
        {
            var n = (int)((315 - tile.angle) / 10);
            if (n == 0)
                path.Add(Ellipse(tile.angle));
            else
                for (var j = 0; j <= n; j++)
                    path.Add(Ellipse(tile.angle + (315 - tile.angle) * j / n));
        }
        path.Add(new Vector3(0.5f * rootSize.X, 0, 0));
        // The spacing is the girth of a circle of radius 340 shared among the tiles, about 427
        // units for five. The first to leave (k = 0) ends about 1919 beyond the edge, the last
        // 210.
        path.Add(new Vector3(0.5f * rootSize.X + 210 + 340 * 2 * MathF.PI / count * (count - 1 - k), 0, 0));
        return path;
    }

    private void AnimIn0()
    {
        foreach (var t in gameData0.listTempItem)
        {
            // A full turn leaves the point on the ellipse unchanged but lets the path run on past
            // 360: 54 becomes 414 and 126 becomes 486. The descending sort then starts the tile
            // with the longest way first.
            if (t.angle < 180)
                t.angle += 360;
        }
        listItemAnim0.Clear();
        listItemAnim0.AddRange(gameData0.listTempItem);
        listItemAnim0.Sort((a, b) => b.angle.CompareTo(a.angle));
        // With no tiles no callback would ever come, so the end step is called directly.
        if (listItemAnim0.Count == 0)
        {
            AnimInOver0(null);
            return;
        }
        for (var k = 0; k < listItemAnim0.Count; k++)
        {
            // All moves last equally long and start 0.05 seconds apart, so the last to start is
            // the last to arrive and reports for all.
            var last = k == listItemAnim0.Count - 1;
            listItemAnim0[k].SetPathMove(InPath0(listItemAnim0[k]), 0.5f, 0.05f * k, last ? AnimInOver0 : null);
        }
    }

    private void AnimInOver0(LGameItem0? item)
    {
        isAnim = false;
        SetShowInterAds();
    }

    private void AnimOut0()
    {
        foreach (var t in gameData0.listTempItem)
        {
            // Takes back the turn added by AnimIn0, 414 becoming 54 again, so that OutPath0 can
            // compare the angle with 315.
            t.angle %= 360;
            if (t.angle == 0)
                t.angle = 360;
        }
        listItemAnim0.Clear();
        listItemAnim0.AddRange(gameData0.listTempItem);
        listItemAnim0.Sort((a, b) => b.angle.CompareTo(a.angle));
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
        isAnim = false;
        GoNextGame();
    }

    public void OnClickItem0(LGameItem0 item)
    {
        if (!AcceptAnswer())
            return;
        isAnim = true;
        if (item.isRight)
        {
            AddRightAnswer(item.flyPoint?.Position ?? item.Transform.Position);
            item.SetShowRight(ItemSuccessAnim0);
            return;
        }
        // The heart goes first because playHeart, read just below, decides between the next
        // question and game over.
        LoseHeart();
        UpdateHeart(playHeart);
        item.SetShowWrong(playHeart > 0 ? ItemSuccessAnim0 : ItemFailedAnim0);
        foreach (var t in gameData0.listTempItem)
        {
            if (t.isRight)
                t.SetShowRight(null);
        }
        SoundManager.Play(SoundName.EFFECT_MINI_RIGHT);
    }

    private void ItemSuccessAnim0(LGameItem0? item)
    {
        playTime = 0;
        isAnim = false;
        SetChildMoveOut();
    }

    private void ItemFailedAnim0(LGameItem0? item)
    {
        isAnim = false;
        SetGameOverAnim();
    }

    private void TimeRunOver0()
    {
        LoseHeart();
        isAnim = true;
        // Only the first revealed tile carries the callback, so the next step runs once even if
        // several tiles match.
        var first = true;
        foreach (var t in gameData0.listTempItem)
        {
            if (!t.isRight)
                continue;
            t.SetShowRight(first ? (playHeart > 0 ? ItemSuccessAnim0 : ItemFailedAnim0) : null);
            first = false;
        }
        // With no tile to reveal, a half-second delay stands in for the animation and the game
        // still moves on.
        if (first)
            Engine.Tweens.Tween.Delayed(this, 0.5f, () => { if (playHeart > 0) ItemSuccessAnim0(null); else ItemFailedAnim0(null); });
        UpdateHeart(playHeart);
    }

    private void ShowGameRoot(int game)
    {
        for (var i = 0; i < gameBacks.Length; i++)
            gameBacks[i]?.GameObject.SetActive(i == game);
    }

    private void PlaceClock(Vector3 local, float degrees)
    {
        if (clockRect == null)
            return;
        clockRect.LocalPosition = local;
        clockRect.LocalEulerAngles = new Vector3(0, 0, degrees);
    }
}
