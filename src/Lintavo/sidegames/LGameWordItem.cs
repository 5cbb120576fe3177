using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.SideGames;

/// <summary>
/// A word on a tile or card of games 0 and 1: shows its word, tells the controller when tapped, fades in its tick
/// or cross, and runs a path; every animation calls back with the item.
/// </summary>
public abstract class LGameWordItem<TSelf> : Component where TSelf : LGameWordItem<TSelf>
{
    public Label? wordText;
    public Image? iconRight, iconWrong, testTips;
    public Action<TSelf>? onSelectEvent;
    public bool isRight;
    public Vector3 middlePoint, firstPoint;
    public float angle;

    private TSelf Self => (TSelf)this;

    // Copies of a template get no listeners: each item hooks its own button.
    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public string text
    {
        get => wordText?.Text ?? string.Empty;
        set
        {
            if (wordText != null)
                wordText.Text = value;
        }
    }

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public virtual void InitData(string word)
    {
        text = word;
        wordText?.GameObject.SetActive(true);
        iconRight?.GameObject.SetActive(false);
        iconWrong?.GameObject.SetActive(false);
    }

    public void OnClick() => onSelectEvent?.Invoke(Self);

    public void SetShowRight(Action<TSelf>? callback) => ShowIcon(iconRight, callback);

    public void SetShowWrong(Action<TSelf>? callback) => ShowIcon(iconWrong, callback);

    private void ShowIcon(Image? icon, Action<TSelf>? callback)
    {
        wordText?.GameObject.SetActive(false);
        if (icon == null)
        {
            Tween.Delayed(this, 0.5f, () => callback?.Invoke(Self));
            return;
        }
        icon.GameObject.SetActive(true);
        icon.Color = new Color(1, 1, 1, 0);
        icon.ColorTo(Color.White, 0.5f).OnComplete(() => callback?.Invoke(Self));
    }

    /// <summary>Runs through <paramref name="path"/> (local positions, straight segments) in <paramref name="durition"/> after <paramref name="delay"/>.</summary>
    public void SetPathMove(List<Vector3> path, float durition, float delay, Action<TSelf>? callback)
    {
        Transform.KillTweens();
        if (path.Count == 0)
        {
            Tween.Delayed(this, delay + durition, () => callback?.Invoke(Self));
            return;
        }
        Transform.LocalMovePath(path, durition).Delay(delay).OnComplete(() => callback?.Invoke(Self));
    }
}
