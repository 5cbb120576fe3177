using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using System.Numerics;
using VZClass;

namespace Lintavo.UI;

/// <summary>Sizes a full-screen image to the root canvas each time it is shown: by width, by height, or stretched.</summary>
public sealed class ScreenCheck : Component
{
    public enum Type
    {
        Width = 0,
        Height = 1,
        Scaler = 2,
    }

    public Type type;
    public Image? image;

    protected override void OnEnable()
    {
        if (image?.Sprite is not { } sprite || image.RectTransform == null)
            return;
        var root = RectEdges.Size(RectEdges.RootCanvasRect(image.Transform));
        var s = new Vector2(sprite.Width, sprite.Height);
        image.RectTransform.SizeDelta = type switch
        {
            Type.Width => Utils.LimitSize(s, root.X, 1),
            Type.Height => Utils.LimitSize(s, root.Y, 1),
            _ => root,
        };
    }
}
