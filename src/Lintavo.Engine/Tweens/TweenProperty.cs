/*
 * Gives tweens one uniform way to get and set values of different types on different objects. The
 * kind fixed at construction selects the cast and the member: built-in kinds go straight to the
 * target, while the last four call the stored delegates and use the target only to tell whether it
 * is gone. Read packs the value into a Vector4 and Write unpacks it with the same layout, so what
 * one returns can be blended and handed to the other. Nothing is cached, so each read and write
 * acts on the live object.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Each kind needs a matching branch in both Read and Write. One without a case falls into their
/// default branch, which treats it as Color and casts the delegate accordingly.
/// </summary>
internal enum PropertyKind
{
    Position,
    LocalPosition,
    AnchoredPosition,
    SizeDelta,
    Scale,
    RotationZ,
    EulerAngles,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    Fill,
    Float,
    Vector2,
    Vector3,
    Color,
}

/// <summary>
/// Reads and writes one animated property as a Vector4 (a float in X, a Vector2 in XY, a colour as RGBA). A switch
/// instead of a class per property keeps the per-frame path free of allocations and closures.
/// </summary>
internal readonly struct TweenProperty
{
    /// <summary>
    /// Held as object so that one struct fits every value type. The kind must agree with the
    /// delegate's exact type: Float needs a Func&lt;float&gt; here and an Action&lt;float&gt; in
    /// the setter. Other kinds leave both null.
    /// </summary>
    private readonly object? _getter;
    private readonly object? _setter;

    /// <summary>
    /// Checks nothing: a target or delegate that doesn't suit the kind fails only at the cast in
    /// Read or Write.
    /// </summary>
    public TweenProperty(PropertyKind kind, object target, object? getter = null, object? setter = null)
    {
        Kind = kind;
        Target = target;
        _getter = getter;
        _setter = setter;
    }

    public PropertyKind Kind { get; }
    public object Target { get; }

    public bool IsAngle => Kind is PropertyKind.RotationZ or PropertyKind.EulerAngles;

    /// <summary>True once the object behind the property was destroyed.</summary>
    public bool IsGone => TweenHandle.IsGone(Target);

    /// <summary>
    /// Components the kind doesn't use come back as 0, so arithmetic on whole vectors leaves them
    /// at 0.
    /// </summary>
    public Vector4 Read()
    {
        switch (Kind)
        {
            case PropertyKind.Position: return new Vector4(((Transform)Target).Position, 0);
            case PropertyKind.LocalPosition: return new Vector4(((Transform)Target).LocalPosition, 0);
            case PropertyKind.AnchoredPosition: return new Vector4(((RectTransform)Target).AnchoredPosition, 0, 0);
            case PropertyKind.SizeDelta: return new Vector4(((RectTransform)Target).SizeDelta, 0, 0);
            case PropertyKind.Scale: return new Vector4(((Transform)Target).LocalScale, 0);
            case PropertyKind.RotationZ: return new Vector4(((Transform)Target).LocalEulerAngles.Z, 0, 0, 0);
            case PropertyKind.EulerAngles: return new Vector4(((Transform)Target).LocalEulerAngles, 0);
            case PropertyKind.GraphicColor: return FromColor(((IColorTarget)Target).Color);
            case PropertyKind.GraphicAlpha: return new Vector4(((IColorTarget)Target).Color.A, 0, 0, 0);
            case PropertyKind.GroupAlpha: return new Vector4(((IAlphaTarget)Target).Alpha, 0, 0, 0);
            case PropertyKind.Fill: return new Vector4(((IFillTarget)Target).FillAmount, 0, 0, 0);
            case PropertyKind.Float: return new Vector4(((Func<float>)_getter!)(), 0, 0, 0);
            case PropertyKind.Vector2: return new Vector4(((Func<Vector2>)_getter!)(), 0, 0);
            case PropertyKind.Vector3: return new Vector4(((Func<Vector3>)_getter!)(), 0);
            default: return FromColor(((Func<Color>)_getter!)());
        }
    }

    public void Write(Vector4 v)
    {
        switch (Kind)
        {
            case PropertyKind.Position: ((Transform)Target).Position = Xyz(v); break;
            case PropertyKind.LocalPosition: ((Transform)Target).LocalPosition = Xyz(v); break;
            case PropertyKind.AnchoredPosition: ((RectTransform)Target).AnchoredPosition = Xy(v); break;
            case PropertyKind.SizeDelta: ((RectTransform)Target).SizeDelta = Xy(v); break;
            case PropertyKind.Scale: ((Transform)Target).LocalScale = Xyz(v); break;
            case PropertyKind.RotationZ:
                // Only Z is animated, so the current X and Y are read back and kept; changes made
                // to them elsewhere during the tween survive.
                var t = (Transform)Target;
                t.LocalEulerAngles = t.LocalEulerAngles with { Z = v.X };
                break;
            case PropertyKind.EulerAngles: ((Transform)Target).LocalEulerAngles = Xyz(v); break;
            case PropertyKind.GraphicColor: ((IColorTarget)Target).Color = ToColor(v); break;
            case PropertyKind.GraphicAlpha:
                // Takes the colour as it is now and replaces its alpha alone, so red, green and
                // blue can be changed by something else meanwhile.
                var g = (IColorTarget)Target;
                g.Color = g.Color with { A = v.X };
                break;
            case PropertyKind.GroupAlpha: ((IAlphaTarget)Target).Alpha = v.X; break;
            case PropertyKind.Fill: ((IFillTarget)Target).FillAmount = v.X; break;
            case PropertyKind.Float: ((Action<float>)_setter!)(v.X); break;
            case PropertyKind.Vector2: ((Action<Vector2>)_setter!)(Xy(v)); break;
            case PropertyKind.Vector3: ((Action<Vector3>)_setter!)(Xyz(v)); break;
            default: ((Action<Color>)_setter!)(ToColor(v)); break;
        }
    }

    /// <summary>How far the property moved from <paramref name="before"/> to <paramref name="after"/> (angles the short way).</summary>
    public Vector4 Difference(Vector4 after, Vector4 before)
    {
        var d = after - before;
        // Going from 350 to 10 degrees subtracts to -340, which wraps to a move of 20. RotationZ
        // fills only X, so its other components wrap 0.
        if (IsAngle)
            d = new Vector4(MathUtil.WrapAngle(d.X), MathUtil.WrapAngle(d.Y), MathUtil.WrapAngle(d.Z), 0);
        return d;
    }

    /// <summary>
    /// Channel order must mirror ToColor, or a colour read and written back would change.
    /// </summary>
    public static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector2 Xy(Vector4 v) => new(v.X, v.Y);
}
