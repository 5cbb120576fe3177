using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI.Layout;

namespace Lintavo.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour when it has none): simple, nine-sliced by the sprite's borders, tiled, or
/// filled. One sprite pixel is one reference unit. Changing any property rebuilds the mesh before the next draw.
/// </summary>
public class Image : Graphic, ILayoutElement, Tweens.IFillTarget, Animation.IAnimatableSprite
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _fillCenter = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values per method.</summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }

    /// <summary>0..1, the part shown.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _fillAmount)
                return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    /// <summary>Radial fills: sweep clockwise (as seen on screen) from the origin.</summary>
    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }

    /// <summary>Simple and filled: fit the sprite's aspect inside the rect, placed by the pivot.</summary>
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>Sliced and tiled: draw the centre part.</summary>
    public bool FillCenter { get => _fillCenter; set { _fillCenter = value; SetVerticesDirty(); } }

    public override Texture2D? MainTexture => _sprite?.Texture;

    /// <summary>Sizes the rect to the sprite's pixel size (one pixel per reference unit).</summary>
    public void SetNativeSize()
    {
        if (_sprite == null || RectTransform == null)
            return;
        RectTransform.SetSizeWithCurrentAnchors(0, _sprite.Width);
        RectTransform.SetSizeWithCurrentAnchors(1, _sprite.Height);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var uv = SpriteUv.Of(_sprite);
        var white = Color32.White;
        switch (_type)
        {
            case ImageType.Sliced when _sprite is { HasBorder: true }:
                ImageMesh.Sliced(mesh, rect, uv, _sprite.Border, new Vector2(_sprite.Width, _sprite.Height), _fillCenter, white);
                break;
            case ImageType.Tiled when _sprite != null:
                ImageMesh.Tiled(mesh, rect, uv, _sprite.Border, new Vector2(_sprite.Width, _sprite.Height), _fillCenter, white);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(mesh, AspectRect(rect), uv, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise, white);
                break;
            default:
                var r = AspectRect(rect);
                mesh.AddRect(r.Min, r.Max, uv.At(Vector2.Zero), uv.At(Vector2.One), white);
                break;
        }
    }

    private RectF AspectRect(RectF rect)
    {
        if (!_preserveAspect || _sprite == null || _sprite.Height == 0 || rect.Height <= 0)
            return rect;
        var spriteAspect = _sprite.Width / (float)_sprite.Height;
        var rectAspect = rect.Width / rect.Height;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (rectAspect > spriteAspect)
        {
            var w = rect.Height * spriteAspect;
            return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        var h = rect.Width / spriteAspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    // ---- layout: the sprite's size (sliced and tiled: its borders) ----

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => _sprite == null ? 0 : _type is ImageType.Sliced or ImageType.Tiled ? _sprite.Border.X + _sprite.Border.Z : _sprite.Width;
    public float PreferredHeight => _sprite == null ? 0 : _type is ImageType.Sliced or ImageType.Tiled ? _sprite.Border.Y + _sprite.Border.W : _sprite.Height;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
