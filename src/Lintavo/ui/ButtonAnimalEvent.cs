using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Shop;

namespace Lintavo.UI;

/// <summary>
/// The standard button feel: shrinks and darkens while pressed, greys out when it stops being interactable, and
/// reports each touch phase to its owner as a <see cref="ConstManager.ButtonEvent"/> code. Plays no sound.
/// </summary>
public partial class ButtonAnimalEvent : Component
{
    public delegate void OnTouchEvent(string code);

    public OnTouchEvent? onTouchEvent;
    public RectTransform? rectBtn;
    public Button? button;
    public bool blnExit = true;
    public List<Graphic>? listGraphic;
    public bool isGray;
    public bool changeColor = true;
    public List<Color> listColor = [];
    public Vector3 defaultScale = Vector3.One;
    public bool isGetScale = true;
    public Dictionary<string, Color> dicOutlineColor = [];
    public bool changeScale = true;

    /// <summary>True from a press until the release, click, exit, enter, reset or return to interactable.</summary>
    public bool InTouch { get; set; }

    /// <summary>False without a button, else the button's interactable flag.</summary>
    public bool Interactable => button != null && button.Interactable;

    protected override void OnCreate()
    {
        listColor = [];
        dicOutlineColor = [];
        if (listGraphic != null)
            LoadGraphics();
        else
            listGraphic = [];
        button = GetComponent<Button>();
        if (isGetScale)
            defaultScale = Transform.LocalScale;
        InTouch = false;
    }

    protected override void OnStart()
    {
        ButtonLook.Listen(button != null ? button.GameObject : GameObject, OnClick, blnExit ? OnMouseExit : null, OnPointUp, OnPointDown);
        rectBtn ??= GetComponentInChildren<Image>()?.RectTransform;
        if (GetComponent<ButtonUpdate>() is { } watcher)
            watcher.onInteractableChange = OnInteractableChange;
        LoadGraphics();
        // The enable before this frame had no colours to grey; a button that starts disabled shows it now.
        if (!Interactable)
            OnInteractableChange(false);
    }

    protected override void OnEnable()
    {
        if (rectBtn != null && changeScale)
            rectBtn.LocalScale = defaultScale;
        OnInteractableChange(Interactable);
    }

    // Runs at creation and again on the first frame; colours are recorded once.
    private void LoadGraphics()
    {
        listGraphic ??= [];
        if (listGraphic.Count == 0)
            listGraphic.AddRange(GetComponentsInChildren<Graphic>());
        if (listColor.Count > 0)
            return;
        for (var i = 0; i < listGraphic.Count; i++)
        {
            var g = listGraphic[i];
            if (!g.Enabled || (g.GetType() == typeof(Image) && ((Image)g).Sprite == null))
            {
                listGraphic.RemoveAt(i--);
                continue;
            }
            listColor.Add(g.Color);
            if (ButtonLook.HasOutline(g) && !dicOutlineColor.ContainsKey(g.GameObject.Name))
                dicOutlineColor[g.GameObject.Name] = ButtonLook.OutlineColor(g);
        }
    }

    public void OnPointDown(GameObject gb)
    {
        if (!CanTouch())
            return;
        Press(0.9f, 0.25f, 0.25f, true);
        InTouch = true;
        Raise(ConstManager.ButtonEvent.onButtonDown);
    }

    public void OnPointUp(GameObject gb)
    {
        if (!CanTouch())
            return;
        Press(1f, 0.1f, 0.25f, false);
        InTouch = false;
        Raise(ConstManager.ButtonEvent.onButtonUp);
    }

    public void OnClick(GameObject gb)
    {
        if (!CanTouch())
            return;
        Press(0.9f, 0.1f, 0.1f, true);
        InTouch = false;
        Raise(ConstManager.ButtonEvent.onButtonClick);
    }

    public void OnMouseExit(GameObject gb)
    {
        if (!CanTouch())
            return;
        Press(1f, 0.25f, 0.25f, false);
        InTouch = false;
        Raise(ConstManager.ButtonEvent.onButtonExit);
    }

    /// <summary>An entry point a scene may bind: grows the button a little.</summary>
    public void OnMouseEnter(GameObject gb)
    {
        if (!CanTouch())
            return;
        rectBtn?.ScaleTo(defaultScale * 1.1f, 0.25f);
        InTouch = false;
        Raise(ConstManager.ButtonEvent.onButtonEnter);
    }

    /// <summary>Shows the interactable look (recorded colours) or the disabled one (default scale, grey or half dark).</summary>
    public void OnInteractableChange(bool bln)
    {
        if (bln)
        {
            InTouch = false;
            if (changeColor)
                TintAll(static (c, _) => c, static (c, _) => c with { A = c.A }, 0.25f);
            return;
        }
        rectBtn?.ScaleTo(defaultScale, 0.25f);
        if (changeColor)
        {
            var gray = isGray;
            TintAll((c, _) => ButtonLook.Disabled(c, gray), (c, _) => ButtonLook.Disabled(c, gray), 0.25f);
        }
    }

    /// <summary>Puts the resting look back at once.</summary>
    public void ResetButton()
    {
        if (rectBtn != null)
            rectBtn.LocalScale = defaultScale;
        if (changeColor && listGraphic != null)
        {
            for (var i = 0; i < listGraphic.Count && i < listColor.Count; i++)
            {
                var g = listGraphic[i];
                g.Color = listColor[i];
                if (g is Label { Outline: { } o } label && dicOutlineColor.TryGetValue(g.GameObject.Name, out var oc))
                    label.Outline = o with { Color = oc };
            }
        }
        InTouch = false;
    }

    private bool CanTouch() => button != null && button.IsInteractable();

    // pressed: colours × 0.8 (opaque); else back to the recorded colours, outlines opaque.
    private void Press(float scale, float scaleTime, float colorTime, bool pressed)
    {
        rectBtn?.ScaleTo(defaultScale * scale, scaleTime);
        if (!changeColor)
            return;
        if (pressed)
            TintAll(static (c, _) => ButtonLook.Scaled(c, 0.8f), static (c, _) => ButtonLook.Scaled(c, 0.8f), colorTime);
        else
            TintAll(static (c, _) => c, static (c, _) => c with { A = 1f }, colorTime);
    }

    private void TintAll(Func<Color, int, Color> graphicLook, Func<Color, int, Color> outlineLook, float seconds)
    {
        if (listGraphic == null)
            return;
        for (var i = 0; i < listGraphic.Count && i < listColor.Count; i++)
        {
            var g = listGraphic[i];
            ButtonLook.ColorTo(this, g, graphicLook(listColor[i], i), seconds);
            if (ButtonLook.HasOutline(g) && dicOutlineColor.TryGetValue(g.GameObject.Name, out var oc))
                ButtonLook.OutlineTo(this, g, outlineLook(oc, i), seconds);
        }
    }

    private void Raise(string code) => onTouchEvent?.Invoke(code);
}
