/*
 * Shows a single level on the map and starts it when clicked. InitLevelPoint stores the level's
 * three indices and UpdateUI reads the lock, number and letters from LevelDataManager, then
 * compares the indices with TolvicGame's current ones to decide whether this is the current level.
 * The current point also registers itself as NLevelList's curPoint and runs the cup animation.
 * Points are reused: Reset stops the cup, hides the object and clears isUse, and letter labels are
 * kept in listCharText for the next level shown.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>One level on the map: its number, its wheel letters on a small circle, its lock and the current cup.</summary>
public sealed class NLevelPoint : Component
{
    public int themeIndex, packIndex, levelIndex;
    public bool isLock = true;
    public bool isUse;
    public Image? mainImage;
    public Sprite? defaultSp, currentSp;
    public Label? levelNumText;
    public Label? charText;
    public readonly List<Label> listCharText = new();
    public GameObject? lockObj;
    public RectTransform? curCup;

    public const string CupAsset = "MapCup";
    public const string CupAnim = "animation";

    /// <summary>The current cup's clip player; null when the art is missing and the cup pulses by tween.</summary>
    public Engine.Animation.SkeletonPlayer? cupAnim;
    public Button? button;

    public void InitLevelPoint(int themeIdx, int packIdx, int levelIdx)
    {
        themeIndex = themeIdx;
        packIndex = packIdx;
        levelIndex = levelIdx;
        UpdateUI();
    }

    /// <summary>
    /// Looked up afresh on each read; null, when there is no manager, makes UpdateUI treat the
    /// level as locked.
    /// </summary>
    public LevelData? Data => LevelDataManager.ins?.GetLevelData(themeIndex, packIndex, levelIndex);

    public void UpdateUI()
    {
        // Hiding the letters first is what frees them: FreeLetter hands out inactive labels, so a
        // label left on would keep its old letter on screen.
        foreach (var t in listCharText)
            t.GameObject.SetActive(false);
        var data = Data;
        isLock = data?.IsLock ?? true;
        var game = TolvicGame.ins;
        // Compares with the cur indices, not with the select ones that OnLevelSelect writes.
        var current = game != null && game.curTheme == themeIndex && game.curPack == packIndex && game.curLevel == levelIndex;
        if (isLock)
        {
            lockObj?.SetActive(true);
            levelNumText?.GameObject.SetActive(false);
        }
        else
        {
            lockObj?.SetActive(false);
            // The current level's picture carries its play mark: the number would sit on it.
            if (levelNumText != null)
            {
                levelNumText.GameObject.SetActive(!current);
                // Data cannot be null here, since missing data has already set isLock to true.
                levelNumText.Text = data!.LevelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            PlaceLetters(data!.baseChar, current ? Color.White : LetterInk);
        }
        if (current && NLevelList.ins != null)
            NLevelList.ins.curPoint = this;
        // Being current wins over being locked. A locked level uses lockedSp, or defaultSp when
        // that picture is absent.
        if (mainImage != null)
            mainImage.Sprite = current ? currentSp : isLock ? lockedSp ?? defaultSp : defaultSp;
        SetCurAnim(current);
    }

    public Sprite? lockedSp;

    /// <summary>The angle of letter <paramref name="i"/> of <paramref name="n"/>: the first at the top, then clockwise.</summary>
    public static float LetterAngle(int i, int n) => 90f - i * 360f / n;

    // On the light circles of played and open levels the letters need a dark ink to read.
    private static readonly Color LetterInk = Color.FromHex("#8A6A4A");

    /// <summary>
    /// Spreads the letters on a circle of radius 50 moved down by 3. With four letters, the first
    /// has angle 90 and lands at (0, 47), the second has angle 0 and lands at (50, -3).
    /// </summary>
    private void PlaceLetters(string letters, Color colour)
    {
        if (charText == null)
            return;
        for (var i = 0; i < letters.Length; i++)
        {
            var t = FreeLetter();
            var a = LetterAngle(i, letters.Length) * MathF.PI / 180f;
            t.RectTransform!.AnchoredPosition = new Vector2(50 * MathF.Cos(a), 50 * MathF.Sin(a) - 3);
            t.Text = char.ToUpperInvariant(letters[i]).ToString();
            t.Color = colour;
            // Switched on before the next pass, otherwise FreeLetter would return this same label
            // again.
            t.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Reuses the first inactive label, or adds a copy with the parent, font size and scale of
    /// charText. The list therefore grows only when a level has more letters than there are labels
    /// so far.
    /// </summary>
    private Label FreeLetter()
    {
        foreach (var t in listCharText)
        {
            if (!t.GameObject.ActiveSelf)
                return t;
        }
        var copy = ProgressionUi.Text(charText!.Transform.Parent!, "Char", "", charText.FontSize, 40, 40);
        copy.Transform.LocalScale = charText.Transform.LocalScale;
        listCharText.Add(copy);
        return copy;
    }

    public void SetCurAnim(bool flag)
    {
        if (curCup == null)
            return;
        curCup.GameObject.SetActive(flag);
        // The pulse is stopped before either branch, and the scale goes back to one below, because
        // a killed tween can leave the cup partly enlarged.
        Engine.Tweens.Tween.Kill(curCup);
        if (flag && cupAnim != null)
        {
            curCup.LocalScale = Vector3.One;
            cupAnim.State.SetAnimation(0, CupAnim, true);
        }
        else if (flag)
        {
            curCup.LocalScale = Vector3.One;
            Engine.Tweens.TweenOptions.Loops(Engine.Tweens.TransformTweens.ScaleTo(curCup, 1.15f, 0.5f), -1, Engine.Tweens.LoopKind.Yoyo);
        }
    }

    public void OnLevelSelect()
    {
        // isLock is the value from the last UpdateUI, so a level unlocked since then still answers
        // with the locked sound until the point is refreshed.
        if (isLock)
        {
            SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        var game = TolvicGame.ins;
        if (game == null)
            return;
        // The selection is written before the status change is requested, so that it is in place
        // when the move to the game begins.
        game.selectTheme = themeIndex;
        game.selectPack = packIndex;
        game.selectLevel = levelIndex;
        game.AnimationToNextStatus(TolvicConst.LEVEL_TO_GAME);
    }

    public void Reset()
    {
        isUse = false;
        // Stops the endless pulse before the object is hidden.
        SetCurAnim(false);
        GameObject.SetActive(false);
    }
}
