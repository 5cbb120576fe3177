/*
 * Shows one level of a grid as a numbered button with its wheel letters set in a circle.
 * InitButton binds a LevelData, fills the letter labels and then calls UpdateUI, which decides
 * from the level's flags what is visible. The labels in listCharText are a pool: ResetList blanks
 * and hides them, and FreeLetter hands out one that is both inactive and blank, or adds a new one.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>A level of the older level grid: its number, its wheel letters round it, lock and special marks.</summary>
public sealed class LevelButton : Component
{
    public Button? button;
    public Label? nameText, charText;
    public Image? specialImage, cupBackImage, lockImage;
    public RectTransform? charParent;
    public GameObject? specialCover;
    public LevelData? levelData;
    public readonly List<Label> listCharText = new();
    public int needCharIndex = -1;

    public RectTransform rectTrans => RectTransform!;

    protected override void OnCreate()
    {
        // LevelListView.Level also adds charText, so this check keeps it to one entry whichever of
        // the two runs first.
        if (charText != null && !listCharText.Contains(charText))
            listCharText.Add(charText);
    }

    /// <summary>
    /// This may run before InitButton; levelData is then null and UpdateUI returns at once.
    /// </summary>
    protected override void OnEnable() => UpdateUI();

    /// <summary>Letter <paramref name="i"/> of <paramref name="n"/> on a circle of radius 52, from the top clockwise, raised by 2.</summary>
    public static Vector2 LetterPosition(int i, int n)
    {
        // With n = 4 the letters land at (0, 54), (52, 2), (0, -50) and (-52, 2).
        var a = (90f - i * 360f / n) * MathF.PI / 180f;
        return new Vector2(52 * MathF.Cos(a), 52 * MathF.Sin(a) + 2);
    }

    public void InitButton(LevelData data, int boxIdx, int realId)
    {
        levelData = data;
        data.levelButton = this;
        // Must precede the loop: labels still holding the last level's letters would not count as
        // free, and the new letters would pile up beside them.
        ResetList();
        var letters = data.baseChar;
        for (var i = 0; i < letters.Length && charText != null; i++)
        {
            var t = FreeLetter();
            t.RectTransform!.AnchoredPosition = LetterPosition(i, letters.Length);
            t.Text = char.ToUpperInvariant(letters[i]).ToString();
            t.Color = Engine.Core.Color.White;
        }
        if (nameText != null)
            nameText.Text = (realId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateUI();
    }

    private Label FreeLetter()
    {
        foreach (var t in listCharText)
        {
            if (!t.GameObject.ActiveSelf && t.Text.Length == 0)
                return t;
        }
        var copy = ProgressionUi.Text(charText!.Transform.Parent!, "Char", "", charText.FontSize, 40, 40);
        copy.Transform.LocalScale = charText.Transform.LocalScale;
        copy.GameObject.SetActive(false);
        // Added only once the foreach is over, because changing a list while it is enumerated
        // throws.
        listCharText.Add(copy);
        return copy;
    }

    public void UpdateUI()
    {
        var data = levelData;
        if (data == null)
            return;
        var kindTwoOrThree = data.IsSpecialTwo || data.IsSpecialThree;
        if (button != null)
            button.Interactable = !data.IsLock;
        // A locked level of kind two or three shows no lock image, though its button is disabled
        // all the same.
        lockImage?.GameObject.SetActive(data.IsLock && !kindTwoOrThree);
        var showLetters = !data.IsLock && !kindTwoOrThree;
        foreach (var t in listCharText)
            t.GameObject.SetActive(showLetters && t.Text.Length > 0);
        specialCover?.SetActive(!data.IsLock && kindTwoOrThree && data.IsOver);
        specialImage?.GameObject.SetActive(data.IsSpecial || data.IsSpecialTwo);
        nameText?.GameObject.SetActive(!kindTwoOrThree);
        // Kinds two and three get cup 2 whatever their state; otherwise a locked or finished level
        // gets 0 and an open, unfinished one gets 1.
        if (cupBackImage != null)
            cupBackImage.Sprite = SpriteManager.GetLevelCupSprites(kindTwoOrThree ? 2 : data.IsLock || data.IsOver ? 0 : 1);
    }

    public void ResetList()
    {
        foreach (var t in listCharText)
        {
            t.Enabled = true;
            t.Text = string.Empty;
            t.GameObject.SetActive(false);
        }
    }
}
