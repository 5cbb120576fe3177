/*
 * Lets the player choose which hidden cell to reveal, and also plays the Challenge mode's magic
 * hints. InitNGamePick moves each hidden cell under this overlay and listens for its tap. A tap
 * goes through OnCellTap to UIGame.SurePickChar, which reveals and charges, while OnClosePick
 * leaves without revealing. Both go through ClearLists, which puts the cells back on the board.
 * InitCGamePick is separate: it only starts animations on the Challenge board and never opens the
 * overlay.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle.Board;
using Lintavo.UI;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Puzzle.Hints;

/// <summary>
/// The full-screen pick overlay: dims the screen and lifts the board's hidden cells above the dimming; the cell
/// tapped is revealed by the chosen-cell pick. Lifted pieces always go back to their places when it closes.
/// </summary>
public sealed class UINGamePick : Component
{
    public GameObject nGameUI = null!;
    public GameObject cGameUI = null!;
    public Image backImage = null!;
    public Color firstColor;
    public Color hideColor;
    /// <summary>
    /// The cells currently lifted onto the overlay; ClearLists relies on it to return each of them.
    /// </summary>
    public readonly List<TolvicChar> listChar = new();
    public TolvicGame? nGame;
    public TolvicChar? selectChar;
    public bool isNPickTeach;

    private bool _blnInitColor;
    private TolvicChar.EventMoveOver? _onTap;

    public RectTransform rectTrans => RectTransform!;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public static UINGamePick Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("NGamePick", parent);
        go.RectTransform!.StretchToParent();
        var pick = go.AddComponent<UINGamePick>();
        pick.backImage = go.AddComponent<Image>();
        pick.backImage.Color = new Color(0, 0, 0, 0.7f);
        pick.nGameUI = go.CreateChild("NGameUI");
        // InitNGamePick finds this child and BtnCancel by name, so the names must match there.
        pick.nGameUI.CreateChild("TextTips1");
        pick.nGameUI.CreateChild("BtnCancel");
        pick.cGameUI = go.CreateChild("CGameUI");
        pick.cGameUI.CreateChild("BtnSkip");
        go.SetActive(false);
        return pick;
    }

    /// <summary>
    /// Reads the dimming colour only once. Opening sets the image to the transparent version, so
    /// reading it again later could store an alpha of 0 and leave the overlay without dimming.
    /// </summary>
    private void InitColor()
    {
        if (_blnInitColor)
            return;
        _blnInitColor = true;
        firstColor = backImage.Color;
        hideColor = firstColor with { A = 0 };
    }

    /// <summary>Offers the board's hidden cells; false (and stays closed) when none is left.</summary>
    public bool InitNGamePick(TolvicGame ngame, bool inTeach)
    {
        InitColor();
        isNPickTeach = false;
        nGame = ngame;
        // Returns cells still lifted from an earlier opening before the list is rebuilt.
        ClearLists();
        foreach (var c in ngame.listUseChar)
        {
            // Cells already solved, half shown or shown have nothing left to reveal and stay on
            // the board.
            if (c.isSpell || c.IsHalfShow() || c.IsCharShow())
                continue;
            // Becoming a child of the overlay is what draws the cell above the dimming.
            c.SetTempParent(Transform, true);
            c.onClickEvent = _onTap ??= OnCellTap;
            listChar.Add(c);
        }
        nGameUI.SetActive(false);
        cGameUI.SetActive(false);
        selectChar = null;
        if (listChar.Count == 0)
            return false;
        isNPickTeach = inTeach;
        GameObject.SetActive(true);
        // Last among its siblings, so the overlay is drawn over them.
        Transform.SetAsLastSibling();
        backImage.Color = hideColor;
        // Build puts the image on this same object, so old motions must be stopped before the new
        // fade is queued, or the fade would be stopped too. With Build's colour the alpha goes
        // from 0 to 0.7.
        Mover.Of(GameObject).KillAll(false);
        Mover.Of(backImage.GameObject).To(MotionProperty.Alpha, firstColor.A, 0.35f);
        nGameUI.SetActive(true);
        PopIn(nGameUI.Transform.Find("TextTips1"), 0.1f);
        PopIn(nGameUI.Transform.Find("BtnCancel"), 0.2f);
        return true;
    }

    private static void PopIn(Transform? t, float delay)
    {
        if (t == null)
            return;
        // Scale zero hides the piece until its delay has passed.
        t.LocalScale = Vector3.Zero;
        Mover.Of(t.GameObject).To(MotionProperty.Scale, 1f, 0.25f, delay, Ease.OutBack);
    }

    private void OnCellTap(TolvicChar cell)
    {
        selectChar = cell;
        var ui = nGame?.ui.game;
        // The cell goes back to its place on the board before the reveal, so the burst and the
        // half-show animation play there.
        ClearLists();
        ui?.SurePickChar(cell);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The Challenge magic word's presentation: 1 magic stars fly from the board's magic button to the first row not
    /// solved and not shown yet, raising its letters; 0 lights the tiles of the first unsolved row's target in turn.
    /// False when there is nothing to show.
    /// </summary>
    public bool InitCGamePick(Challenge.CGameManager game, int hintKind)
    {
        if (hintKind == 1)
        {
            var row = game.GetUnspellWord();
            if (row == null)
                return false;
            game.SetWordHint(row, true);
            var from = game.btnPick?.Position ?? Vector3.Zero;
            for (var i = 0; i < row.listItem.Count; i++)
            {
                var tile = row.listItem[i];
                // Declared inside the loop, so each star raises the tile it was sent to.
                void Arrive()
                {
                    SoundManager.Play(SoundName.EFFECT_MAGIC);
                    row.SetTipsCharAnim(tile, true, true, null);
                }
                var star = FlyNumberManager.ins?.AddExtraFlyPelbin(from, tile.Transform.Position, 0.5f, 0.1f * i, 0, 0);
                // Without a star the letter is raised at once, so the hint does not depend on the
                // flight effect.
                if (star == null)
                    Arrive();
                else
                    star.SetImageSprite(SpriteManager.GetFlyIconSprites(6), 120).SetComplate(_ => Arrive());
            }
            return true;
        }
        var list = new List<Challenge.CGameItem>();
        game.InitTwinkleChar(list);
        if (list.Count == 0)
            return false;
        var seq = Tween.Sequence(game);
        foreach (var tile in list)
        {
            // Each tile is followed by a one-second wait: three tiles light at 0, 1 and 2 s, and
            // all are reset together at 3 s.
            seq.AppendCallback(tile.SetTempPlay);
            seq.AppendInterval(1f);
        }
        seq.AppendCallback(() =>
        {
            foreach (var tile in list)
            {
                tile.ResetTempPlay();
                tile.isTwinkle = false;
            }
        });
        return true;
    }

    private void ClearLists()
    {
        foreach (var c in listChar)
        {
            // The handler is removed as the cell goes back, so later taps on the board no longer
            // reach this overlay.
            c.onClickEvent = null;
            c.ResetTempParent(true);
        }
        listChar.Clear();
        selectChar = null;
    }

    public void OnClosePick()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        ClearLists();
        // Closing during the lesson also moves the course on. The flag is cleared first, so the
        // step is taken once per opening.
        if (isNPickTeach)
        {
            isNPickTeach = false;
            nGame?.SetNextCourse();
        }
        GameObject.SetActive(false);
    }
}
