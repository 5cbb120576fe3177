using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Colour rules and colour motions shared by the press effects.</summary>
internal static class ButtonLook
{
    /// <summary>Red, green and blue times <paramref name="f"/>, opaque.</summary>
    public static Color Scaled(Color c, float f) => new(c.R * f, c.G * f, c.B * f, 1f);

    /// <summary>The disabled look: grey of the colour's luma, or half as bright; opaque either way.</summary>
    public static Color Disabled(Color c, bool gray)
    {
        if (!gray)
            return Scaled(c, 0.5f);
        var l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(l, l, l, 1f);
    }

    public static void ColorTo(Component owner, Graphic g, Color to, float seconds) =>
        Tween.To(owner, () => g.Color, c => g.Color = c, to, seconds);

    /// <summary>Animates the outline of a text; does nothing when the text has none.</summary>
    public static void OutlineTo(Component owner, Graphic g, Color to, float seconds)
    {
        if (g is not Label { Outline: not null } label)
            return;
        Tween.To(owner, () => label.Outline?.Color ?? to, c =>
        {
            if (label.Outline is { } o)
                label.Outline = o with { Color = c };
        }, to, seconds);
    }

    /// <summary>Adds a pointer adaptor to <paramref name="go"/> and subscribes the handlers given.</summary>
    public static UIEventListener Listen(GameObject go, UIEventListener.UIEventProxy? click, UIEventListener.UIEventProxy? exit,
        UIEventListener.UIEventProxy? up, UIEventListener.UIEventProxy? down)
    {
        var listener = go.AddComponent<UIEventListener>();
        if (click != null)
            listener.OnClick += click;
        if (exit != null)
            listener.OnMouseExit += exit;
        if (up != null)
            listener.OnMouseUp += up;
        if (down != null)
            listener.OnMouseDown += down;
        return listener;
    }

    public static bool HasOutline(Graphic g) => g is Label { Outline: not null };

    public static Color OutlineColor(Graphic g) => g is Label { Outline: { } o } ? o.Color : Color.Black;
}
