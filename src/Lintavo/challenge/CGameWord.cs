/*
 * Manages a board row from slide-in to slide-out. InitData prepares the row for a word and empties
 * its tile list; the tiles are then added from outside, and InitTipsCharPos lines a magic letter
 * up with its tile. InitAnimIn must run before SetAnimIn and SetAnimOut, as it stores the size and
 * scale that set the starting and leaving distance. SetSpellExtraAnim flashes the frame and
 * SetSpellRightAnim plays the solved sequence; both stop a running flash first and report back
 * through a callback. Rows are reusable, because surplus letters are hidden rather than destroyed.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Challenge;

/// <summary>
/// One row of the Challenge board: its frame (flashing cyan for an extra word, green when solved), the glow of the
/// right animation, and a magic letter over each tile that the magic word raises.
/// </summary>
public sealed class CGameWord : Component
{
    public delegate void OnBackEvent(CGameWord word);

    public static readonly Color Green = new(0.46666667f, 0.9372549f, 0.15294118f, 1f);

    public Image? changeAnim, extraAnim;
    public RectTransform? tipsCharObj;
    public string rightWord = string.Empty;
    public readonly List<CGameItem> listItem = [];
    public Vector3 childStartPoint;
    /// <summary>
    /// True only during the solved animation; while a row in use has it set, the shop and menu
    /// buttons do not respond.
    /// </summary>
    public bool isAnim;
    public Vector3 originalPoint;
    public int charStartInHint;
    public int inListIndex;
    public Vector2 rootSize;
    public Vector3 rootScale = Vector3.One;
    /// <summary>
    /// These three lists share an index: letter i, its label and its rest position. Entries are
    /// added to all three together, and nothing here removes them.
    /// </summary>
    public readonly List<RectTransform> listTipsCharRect = [];
    public readonly List<Label?> listTipsText = [];
    public readonly List<Vector3> listTipsCharOldPos = [];
    public bool isSpellRight { get; set; }
    public bool isDirty { get; set; }
    private TweenSequence? _extraSeq;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public RectTransform rectTrans => RectTransform!;

    public void Init()
    {
        // The template becomes letter 0 once; repeated calls do nothing. InitData needs this done
        // first, since it copies the label style from entry 0.
        if (tipsCharObj == null || listTipsCharRect.Count > 0)
            return;
        listTipsCharRect.Add(tipsCharObj);
        listTipsText.Add(tipsCharObj.GameObject.GetComponentInChildren<Label>(true));
        listTipsCharOldPos.Add(Vector3.Zero);
    }

    public void InitData(string word)
    {
        isAnim = false;
        isSpellRight = false;
        isDirty = false;
        // Must come before rightWord is set, because it blanks that field, and before tiles are
        // added, because it clears listItem.
        ResetWord();
        rightWord = word;
        for (var i = 0; i < word.Length; i++)
        {
            // Letters are made only when the row has too few. With just the template, CAT adds
            // TipsChar1 and TipsChar2; a later two-letter word reuses entries 0 and 1 and leaves
            // entry 2 hidden.
            if (i >= listTipsCharRect.Count && tipsCharObj != null)
            {
                var copy = Scene!.CreateUIObject("TipsChar" + i, tipsCharObj.Parent);
                var rect = copy.RectTransform!;
                rect.SizeDelta = tipsCharObj.SizeDelta;
                var image = tipsCharObj.GameObject.GetComponent<Image>();
                if (image != null)
                {
                    var img = copy.AddComponent<Image>();
                    img.Sprite = image.Sprite;
                    img.Color = image.Color;
                    img.RaycastTarget = false;
                }
                var src = listTipsText[0];
                var label = Scene.CreateUIObject("Text", rect).AddComponent<Label>();
                label.Rect.SizeDelta = tipsCharObj.SizeDelta;
                if (src != null)
                {
                    label.Font = src.Font;
                    label.FontSize = src.FontSize;
                    label.Color = src.Color;
                }
                label.Alignment = TextAnchor.MiddleCenter;
                label.RaycastTarget = false;
                rect.LocalPosition = Vector3.Zero;
                rect.LocalScale = Vector3.One;
                listTipsCharRect.Add(rect);
                listTipsText.Add(label);
                listTipsCharOldPos.Add(Vector3.Zero);
            }
            if (i < listTipsCharRect.Count)
            {
                // A magic letter waits hidden over its tile (a tile dragged away must not uncover it) until raised.
                listTipsCharRect[i].GameObject.SetActive(false);
                if (listTipsText[i] is { } t)
                    t.Text = word[i].ToString();
            }
        }
    }

    public void ResetWord()
    {
        rightWord = string.Empty;
        listItem.Clear();
        if (changeAnim != null)
            changeAnim.Color = Color.White with { A = 0 };
        if (extraAnim != null)
            extraAnim.Color = Color.White with { A = 0 };
        foreach (var r in listTipsCharRect)
        {
            // A tween left running would move the letter away again after the reset.
            r.KillTweens();
            r.LocalPosition = Vector3.Zero;
            r.GameObject.SetActive(false);
        }
    }

    public void SetWordSize(Vector2 size) => rectTrans.SizeDelta = size;

    public void InitAnimIn(Vector2 size, Vector3 scale)
    {
        rootSize = size;
        rootScale = scale;
        Transform.LocalPosition = originalPoint + new Vector3(OffX, 0, 0);
    }

    /// <summary>
    /// Local units are scaled on screen, so the width is divided by the scale: 1080 at scale 0.5
    /// gives 2160. A zero scale counts as 1, which keeps the offset finite.
    /// </summary>
    private float OffX => rootSize.X / (rootScale.X == 0 ? 1 : rootScale.X);

    public void SetAnimIn(float moveTime, float delay, Ease ease, OnBackEvent? animOver) =>
        Transform.LocalMoveTo(originalPoint, moveTime).Delay(delay).Ease(ease).OnComplete(() => animOver?.Invoke(this));

    public void SetAnimOut(float moveTime, float delay, Ease ease, OnBackEvent? animOver) =>
        Transform.LocalMoveTo(originalPoint - new Vector3(OffX, 0, 0), moveTime).Delay(delay).Ease(ease)
            .OnComplete(() => animOver?.Invoke(this));

    public void InitTipsCharPos(CGameItem item)
    {
        var i = item.inWordIndex;
        if (i < 0 || i >= listTipsCharRect.Count)
            return;
        // The magic letters live under the row's template parent; in row space they sit over their tile.
        var pos = item.Transform.LocalPosition - Transform.LocalPosition;
        // For a tile at (200, 300) in a row at (0, 300) this is (200, 0), the rest position that
        // raising and lowering are measured from.
        listTipsCharOldPos[i] = pos;
        listTipsCharRect[i].LocalPosition = pos;
    }

    public void SetTipsCharAnim(CGameItem? item, bool blnShow, bool blnAnim, OnBackEvent? over)
    {
        if (item == null)
            return;
        var i = item.inWordIndex;
        if (i < 0 || i >= listTipsCharRect.Count)
            return;
        if (blnShow && i < rightWord.Length && listTipsText[i] is { } t)
            t.Text = rightWord[i].ToString();
        // The goal is measured from the rest position, not the current one, so raising twice still
        // ends 190 above it.
        var goal = listTipsCharOldPos[i] + (blnShow ? new Vector3(0, 190, 0) : Vector3.Zero);
        var rect = listTipsCharRect[i];
        rect.KillTweens();
        if (blnShow && i < rightWord.Length)
            rect.GameObject.SetActive(true);
        // A lowered letter is hidden only on arrival so that the move stays visible. The callback
        // belongs to the animated path; without animation over is not called.
        if (blnAnim)
            rect.LocalMoveTo(goal, 0.25f).OnComplete(() =>
            {
                if (!blnShow)
                    rect.GameObject.SetActive(false);
                over?.Invoke(this);
            });
        else
        {
            rect.LocalPosition = goal;
            if (!blnShow)
                rect.GameObject.SetActive(false);
        }
    }

    public void ResetTipsCharAnim(bool blnShow, bool blnAnim, OnBackEvent? over = null)
    {
        foreach (var item in listItem)
            SetTipsCharAnim(item, blnShow, blnAnim, over);
    }

    /// <summary>Whether the row's magic letters are raised.</summary>
    public bool TipsShown => listTipsCharRect.Count > 0 && listTipsCharRect[0].LocalPosition.Y > listTipsCharOldPos[0].Y + 1;

    /// <summary>
    /// Joins the letters in list order, so listItem must match the order on the board; an empty
    /// list gives an empty string.
    /// </summary>
    public string GetNowSpellWord() => string.Concat(listItem.Select(i => i.text));

    public void SetSpellRight()
    {
        isSpellRight = true;
        foreach (var item in listItem)
            item.SetSpellRight(true);
        if (changeAnim != null)
            changeAnim.Color = Green;
    }

    public void SetSpellRightAnim(OnBackEvent? animOver)
    {
        // A second call during the animation is dropped, and its animOver is not called.
        if (isAnim)
            return;
        // Has to precede setting isAnim to true, since it ends in ResetAnim, which sets it to
        // false.
        SetExtraStop();
        isAnim = true;
        foreach (var item in listItem)
            item.SetHintValue(false, false);
        ResetTipsCharAnim(false, true);
        CGameManager.ins?.SetWordHint(this, false);
        var c = listItem.Count;
        for (var i = 0; i < c; i++)
        {
            // Jumps start 0.05 s apart. Only the last one carries the callback, so the follow-up
            // begins for the whole row together.
            var last = i == c - 1;
            listItem[i].SetLittleJump(0.3f, 0.05f * i, last ? _ => ContinueRightAnim() : null);
        }
        var d = c * 0.05f + 0.3f;
        // Time at which the last jump ends: five tiles give 0.2 + 0.3 = 0.5, and d is one step
        // later at 0.55. The glow runs to the 2 s mark, while the sequence below ends at 0.5 + 1.2
        // = 1.7 and frees the row.
        var big = (c - 1) * 0.05f + 0.3f;
        if (extraAnim != null)
        {
            extraAnim.Transform.LocalScale = new Vector3(0.8f);
            extraAnim.Transform.ScaleTo(1f, 0.15f).Delay(d).Ease(Ease.OutCirc);
            extraAnim.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1), 2 - (d + 0.15f)).Delay(d + 0.15f).Ease(Ease.OutBack);
            extraAnim.Color = Green with { A = 0 };
            extraAnim.FadeTo(0.75f, big);
            extraAnim.FadeTo(0, 2 - big).Delay(big);
        }
        var seq = Tween.Sequence(this);
        if (changeAnim != null)
        {
            changeAnim.Color = Green with { A = 0 };
            seq.Append(changeAnim.FadeTo(1, big));
        }
        else
            seq.AppendInterval(big);
        seq.AppendInterval(1.2f);
        seq.OnComplete(() =>
        {
            isAnim = false;
            animOver?.Invoke(this);
        });
    }

    public void ContinueRightAnim()
    {
        foreach (var item in listItem)
            item.SetSpellRightAnim(0.5f, 0, null);
    }

    public void SetSpellExtraAnim(bool isRepeat, OnBackEvent? animOver)
    {
        SetExtraStop();
        // Without a frame there is nothing to flash, so the callback runs at once, before this
        // method returns.
        if (changeAnim == null)
        {
            animOver?.Invoke(this);
            return;
        }
        changeAnim.Color = CGameItem.Cyan with { A = 0 };
        _extraSeq = Tween.Sequence(this);
        _extraSeq.Append(changeAnim.FadeTo(1, 0.3f));
        _extraSeq.AppendInterval(0.3f);
        _extraSeq.Append(changeAnim.FadeTo(0, 0.3f));
        _extraSeq.OnComplete(() =>
        {
            // Cleared before the callback, so a flash started from inside it keeps its own handle.
            _extraSeq = null;
            animOver?.Invoke(this);
        });
    }

    public void SetExtraStop()
    {
        _extraSeq?.Kill();
        _extraSeq = null;
        ResetAnim();
    }

    public void ResetAnim()
    {
        isAnim = false;
        // A solved row keeps its green frame; only an unsolved one is made transparent.
        if (changeAnim != null && !isSpellRight)
            changeAnim.Color = Color.White with { A = 0 };
    }
}
