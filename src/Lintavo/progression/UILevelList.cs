using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>The older level grid of one pack: four columns of pooled level buttons.</summary>
public sealed class UILevelList : Component
{
    public RectTransform? rectLevel;
    public Func<Transform, LevelButton>? levelTemplate;
    public readonly List<LevelButton> listLevel = new();
    public readonly List<LevelButton> listLevelItem = new();
    public Label? titleText;

    /// <summary>Column c = index mod 4 and row index div 4 in a grid of width <paramref name="w"/> with side margin <paramref name="m"/>.</summary>
    public static Vector2 GridPosition(int index, float w, float m, float a)
    {
        var f = (w - m) / 4;
        return new Vector2(f * (index % 4 + 0.5f) - (w - m) / 2, -(a + 30) * (index / 4) - a / 2);
    }

    public void InitLevelList(int selectTheme, int selectPack)
    {
        var themes = LevelDataManager.ins?.themeList;
        if (themes == null || rectLevel == null || selectTheme < 0 || selectTheme >= themes.Count ||
            selectPack < 0 || selectPack >= themes[selectTheme].arrPack.Count)
            return;
        // The grid is cleared before it is built again, so a shorter pack leaves no stale buttons.
        foreach (var b in listLevel)
            b.GameObject.SetActive(false);
        listLevelItem.Clear();
        var theme = themes[selectTheme];
        var pack = theme.arrPack[selectPack];
        if (titleText != null)
            titleText.Text = $"{TitleCase(theme.name)} {selectPack + 1}";
        var w = rectLevel.SizeDelta.X;
        var m = VZClass.Utils.IsPad() ? 200f : 100f;
        for (var i = 0; i < pack.arrLevel.Count; i++)
        {
            var button = listLevel.Find(b => !b.GameObject.ActiveSelf);
            if (button == null)
            {
                button = levelTemplate != null ? levelTemplate(rectLevel) : LevelListView.Level(rectLevel);
                listLevel.Add(button);
            }
            button.GameObject.SetActive(true);
            var a = button.rectTrans.SizeDelta.Y;
            button.rectTrans.AnchoredPosition = GridPosition(i, w, m, a);
            var index = i;
            button.button?.OnClick.RemoveAllListeners();
            button.button?.OnClick.AddListener(() => OnLevelSelect(index));
            button.InitButton(pack.arrLevel[i], pack.boxIndex, pack.GetRealLevelIndex(i));
            listLevelItem.Add(button);
        }
    }

    /// <summary>Each word's first letter upper case, the rest lower (invariant).</summary>
    public static string TitleCase(string text)
    {
        var chars = text.ToLowerInvariant().ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (i == 0 || chars[i - 1] == ' ')
                chars[i] = char.ToUpperInvariant(chars[i]);
        }
        return new string(chars);
    }

    public void OnLevelSelect(int levelIndex)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var game = TolvicGame.ins;
        if (game == null)
            return;
        game.selectLevel = levelIndex;
        game.AnimationToNextStatus(TolvicConst.LEVEL_TO_GAME);
    }
}
