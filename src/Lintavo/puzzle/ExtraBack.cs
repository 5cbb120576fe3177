using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// The bonus-word panel: the extra words found on the level in play, the jar's count and size, and a progress bar
/// that never shows less than 0.07 of its length so the bar stays visible when empty.
/// </summary>
public class ExtraBack : Component
{
    public const float MinProgress = 0.07f;

    public static ExtraBack? ins;

    public LevelInfo? levelData;
    public RectTransform? contentScrool;
    public RectTransform? content;

    /// <summary>Template of one word text.</summary>
    public GameObject? ExtraText;

    public readonly List<GameObject> objPool = new();
    public int findNum;
    public Label? findNumtext;
    public int maxNum = 5;
    public Label? maxNumtext;
    public Label? goldNumtext;

    /// <summary>The progress bar's size, count / size, at least <see cref="MinProgress"/>.</summary>
    public float progressSize = MinProgress;

    /// <summary>The bar that shows <see cref="progressSize"/>; set by the scene.</summary>
    public Image? progressFill;

    public RectTransform? animRect;
    public bool isOpen;

    /// <summary>Builds the panel "ExtraBack" (hidden) under <paramref name="parent"/>.</summary>
    public static ExtraBack Build(Transform parent)
    {
        var scene = parent.GameObject.Scene!;
        var go = scene.CreateUIObject("ExtraBack", parent);
        ((RectTransform)go.Transform).StretchToParent();
        var panel = go.AddComponent<ExtraBack>();
        panel.animRect = (RectTransform)scene.CreateUIObject("Anim", go.Transform).Transform;
        panel.animRect.SizeDelta = new Vector2(900, 1100);
        panel.content = (RectTransform)scene.CreateUIObject("Content", panel.animRect).Transform;
        panel.contentScrool = panel.content;
        panel.ExtraText = scene.CreateUIObject("ExtraText", panel.animRect);
        panel.ExtraText.AddComponent<Label>();
        panel.ExtraText.SetActive(false);
        panel.findNumtext = scene.CreateUIObject("FindNum", panel.animRect).AddComponent<Label>();
        panel.maxNumtext = scene.CreateUIObject("MaxNum", panel.animRect).AddComponent<Label>();
        panel.goldNumtext = scene.CreateUIObject("GoldNum", panel.animRect).AddComponent<Label>();
        go.SetActive(false);
        return panel;
    }

    public void Init() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>A level starts: one text per extra word it has, in the order found.</summary>
    public void InitData(LevelInfo ld)
    {
        levelData = ld;
        foreach (var item in objPool)
            item.SetActive(false);
        foreach (var word in ld.extraWordList)
            AddItem(word);
    }

    public void AddItem(string word)
    {
        var item = objPool.Find(o => !o.ActiveSelf);
        if (item == null)
        {
            if (ExtraText == null || contentScrool == null)
                return;
            item = ObjectCloner.Instantiate(ExtraText, contentScrool);
            objPool.Add(item);
        }
        item.Transform.SetParent(contentScrool, false);
        item.Transform.LocalScale = Vector3.One;
        var label = item.GetComponent<Label>();
        if (label != null)
            label.Text = word.ToUpperInvariant();
        item.SetActive(true);
    }

    /// <summary>The jar's size: shown as the size and as the coins it pays.</summary>
    public void SetMax(int size)
    {
        maxNum = size;
        var text = size.ToString(CultureInfo.InvariantCulture);
        if (maxNumtext != null)
            maxNumtext.Text = text;
        if (goldNumtext != null)
            goldNumtext.Text = text;
    }

    public void InitFill(int count)
    {
        findNum = count;
        if (findNumtext != null)
            findNumtext.Text = count.ToString(CultureInfo.InvariantCulture);
        progressSize = Math.Max(MinProgress, maxNum <= 0 ? 0 : (float)count / maxNum);
        if (progressFill != null)
            progressFill.FillAmount = Math.Min(1f, progressSize);
    }

    /// <summary>Opens the panel, or closes it when open.</summary>
    public void Open()
    {
        isOpen = !isOpen;
        if (isOpen)
        {
            GameObject.SetActive(true);
            if (animRect != null)
            {
                animRect.LocalScale = Vector3.Zero;
                animRect.ScaleTo(1f, 0.2f);
            }
            return;
        }
        if (animRect == null)
        {
            GameObject.SetActive(false);
            return;
        }
        animRect.ScaleTo(0f, 0.2f).OnComplete(() => GameObject.SetActive(false));
    }

    public void Close()
    {
        if (isOpen)
            Open();
    }
}
