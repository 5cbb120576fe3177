/*
 * Shows one level as a cell and turns taps on it into a callback. InitChildItem gives the cell its
 * index and callback; SetChildMsg then works out the level for a given chapter and picks its mark
 * by the frontier held in DataSourceMgr. GetLevelIndex checks the same frontier again when the
 * cell is tapped.
 */
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Challenge;

/// <summary>One level cell of a chapter row: its name, or a lock, with the played or current mark.</summary>
public sealed class ChildItemMgr : Component
{
    public Button? btnChildClick;
    public Image? imgState, imgComplete, imgPlay;
    public Label? txtChildName;
    public int childIndex;
    public int childLevelId;
    public string nameText = string.Empty;
    public Action<ChildItemMgr>? onClickItem;
    public Vector3 textChildOrgPos;
    public float offsetSubDis = 70;
    private bool _started;

    public void InitChildItem(int index, Action<ChildItemMgr>? callback)
    {
        childIndex = index;
        onClickItem = callback;
        nameText = string.Empty;
        StartOnce();
    }

    protected override void OnStart() => StartOnce();

    /// <summary>
    /// Both InitChildItem and OnStart come here; the flag stops a second click listener and a
    /// second 15-unit shift of the name on a pad.
    /// </summary>
    private void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        btnChildClick?.OnClick.AddListener(GetLevelIndex);
        if (txtChildName != null)
        {
            textChildOrgPos = txtChildName.Transform.LocalPosition;
            if (VZClass.Utils.IsPad())
            {
                txtChildName.Transform.LocalPosition = textChildOrgPos + new Vector3(15, 0, 0);
                offsetSubDis += 15;
            }
        }
    }

    private static int Frontier => DataSourceMgr.Get?.CurLevel ?? 0;

    public void SetChildMsg(int chapterId)
    {
        var n = DataSourceMgr.Get?.ChapterLevelCount ?? 10;
        // Levels count from zero across the chapters: cell 3 of chapter 2, with 20 levels each, is
        // level 43.
        childLevelId = childIndex + chapterId * n;
        if (txtChildName != null)
        {
            txtChildName.Text = nameText;
            var limit = txtChildName.Rect.SizeDelta.X;
            if (txtChildName.PreferredWidth > limit)
                txtChildName.Text = Shorten(nameText, txtChildName, limit - offsetSubDis);
            txtChildName.GameObject.SetActive(false);
        }
        // The cell may have shown another chapter before, so the marks all go off before one is
        // chosen.
        imgState?.GameObject.SetActive(false);
        imgComplete?.GameObject.SetActive(false);
        imgPlay?.GameObject.SetActive(false);
        var cur = Frontier;
        if (childLevelId > cur)
        {
            imgState?.GameObject.SetActive(true);
            return;
        }
        txtChildName?.GameObject.SetActive(true);
        (childLevelId == cur ? imgPlay : imgComplete)?.GameObject.SetActive(true);
    }

    /// <summary>The name cut after the character with which its width reaches the limit, with "...".</summary>
    private static string Shorten(string text, Label label, float limit)
    {
        // Measures by writing each prefix into the label, so the caller must set the final text
        // afterwards. A limit below the first character's width still gives one character and the
        // dots.
        for (var i = 1; i <= text.Length; i++)
        {
            label.Text = text[..i];
            if (label.PreferredWidth >= limit)
                return text[..i] + "...";
        }
        return text;
    }

    public void GetLevelIndex()
    {
        if (childLevelId > Frontier)
        {
            SoundManager.Play(SoundName.EFFECT_UNLOCK);
            return;
        }
        if (onClickItem != null)
            onClickItem(this);
        else
            Log.Info("clickChildIndex:" + (childLevelId + 1));
        SoundManager.Play(SoundName.EFFECT_BTN);
    }
}
