/*
 * Shows the selected letters as a row of pooled tiles and plays the reaction to a checked word.
 * SetContext fills the row, taking tiles from GetChar as the word grows; RemoveFromTemp gives a
 * tile back. listChar holds the tiles made so far, listTempChar those now in the row, in letter
 * order. Shake and SetExtra start a motion and set showTime, which OnUpdate counts down before
 * Reset hides the row.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Swipe;

/// <summary>The preview strip above the wheel: the letters selected so far as tiles, and the check's reaction.</summary>
public sealed class ResultBack : Component
{
    public const float TilePitch = 96f;

    public string resulttext = string.Empty;
    public RectTransform resultParent = null!;
    public Color colorNormal = Color.FromHex("4A3566");
    public Color colorExtra = Color.FromHex("F27A12");
    public float showTime;
    /// <summary>
    /// While true, OnUpdate leaves showTime alone, so a reaction stays up until Reset is called
    /// directly.
    /// </summary>
    public bool isInTeach;
    public readonly List<ResultItem> listChar = new();
    public readonly List<ResultItem> listTempChar = new();

    /// <summary>The tiles' picture (scene content).</summary>
    public Sprite? tileSprite;

    public static ResultBack Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("ResultBack", parent);
        go.RectTransform!.SizeDelta = new Vector2(900, 120);
        var strip = go.AddComponent<ResultBack>();
        strip.resultParent = go.CreateChild("ResultParent").RectTransform!;
        strip.resultParent.SizeDelta = new Vector2(900, 120);
        strip.resultParent.GameObject.SetActive(false);
        return strip;
    }

    /// <summary>Shows the strip with <paramref name="word"/>, the letters selected so far.</summary>
    public void SetContext(string word)
    {
        resultParent.GameObject.SetActive(true);
        resulttext = word.ToUpperInvariant();
        for (var i = 0; i < word.Length; i++)
        {
            ResultItem tile;
            // Tiles are matched to letters by position, so going from "CAT" to "CA" keeps the
            // first two and hides the third.
            if (i < listTempChar.Count)
                tile = listTempChar[i];
            else
            {
                tile = GetChar();
                listTempChar.Add(tile);
            }
            // A tile that went through RemoveFromTemp hangs under the strip itself and must come
            // back under resultParent to show with the row.
            if (tile.Transform.Parent != resultParent)
                tile.Transform.SetParent(resultParent, false);
            tile.Transform.SiblingIndex = i;
            tile.SetText(word[i]);
            tile.SetShow();
        }
        for (var i = word.Length; i < listTempChar.Count; i++)
            listTempChar[i].SetHide();
        Arrange(word.Length);
    }

    // Tiles left to right, the word centred on the strip.
    private void Arrange(int shown)
    {
        // Three letters stand at -96, 0 and 96, two at -48 and 48. Tiles past the word are placed
        // too, continuing to the right.
        for (var i = 0; i < listTempChar.Count; i++)
            listTempChar[i].Transform.LocalPosition = new Vector3((i - (shown - 1) / 2f) * TilePitch, 0, 0);
    }

    public void Reset()
    {
        resulttext = string.Empty;
        // Motions are killed before scale and position are restored, so none can move the row
        // afterwards. Tile colours are left as they are; SetNormal restores those.
        Mover.Of(resultParent.GameObject).KillAll(false);
        resultParent.GameObject.SetActive(false);
        resultParent.LocalScale = Vector3.One;
        resultParent.AnchoredPosition = new Vector2(0, 30);
        showTime = 0;
    }

    public void SetNormal()
    {
        Reset();
        foreach (var t in listTempChar)
            t.SetColor(colorNormal);
    }

    public void SetGood() => Reset();

    public void SetError() => Shake();

    public void SetWarnning() => Shake();

    private void Shake()
    {
        showTime = 0.3f;
        Mover.Of(resultParent.GameObject).Punch(MotionProperty.Position, new Vector3(-35, 0, 0), 0.5f, 10, 1);
    }

    public void SetExtra()
    {
        // Equals the two 0.15 scale steps below together, so the row resets as the pulse ends;
        // change them together.
        showTime = 0.3f;
        var m = Mover.Of(resultParent.GameObject);
        m.To(MotionProperty.Scale, 1.2f, 0.15f);
        m.To(MotionProperty.Scale, 1f, 0.15f, 0.15f);
        foreach (var t in listTempChar)
            t.SetColor(colorExtra);
    }

    public void SetShow()
    {
    }

    public void SetHide(bool clear)
    {
    }

    /// <summary>
    /// Hands out the live list, not a copy: it changes with the row.
    /// </summary>
    public List<ResultItem> GetShowCharList() => listTempChar;

    public ResultItem GetChar()
    {
        foreach (var t in listChar)
        {
            if (!t.isUse)
            {
                t.isUse = true;
                return t;
            }
        }
        var made = ResultItem.Build(resultParent);
        made.Transform.LocalScale = made.oldScale;
        // The picture is read only when a tile is made, so tileSprite must be set before the first
        // SetContext.
        made.back.Sprite = tileSprite;
        made.SetColor(colorNormal);
        made.resultBack = this;
        made.isUse = true;
        listChar.Add(made);
        return made;
    }

    /// <summary>A hidden tile leaves use: parked far outside the screen until taken again.</summary>
    public void RemoveFromTemp(ResultItem tile)
    {
        tile.SetColor(colorNormal);
        // Later tiles move down one index, so this must not be called inside a foreach over
        // listTempChar.
        listTempChar.Remove(tile);
        tile.Transform.SetParent(Transform, false);
        tile.Transform.LocalPosition = new Vector3(0, 5000, 0);
        tile.isUse = false;
    }

    protected override void OnUpdate()
    {
        if (isInTeach || showTime <= 0)
            return;
        showTime -= Time.DeltaTime;
        if (showTime <= 0)
            Reset();
    }
}
