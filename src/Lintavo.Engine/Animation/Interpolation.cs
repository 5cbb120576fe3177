namespace Lintavo.Engine.Animation;

/// <summary>How a keyframe's value moves to the next key's value.</summary>
public enum Interpolation
{
    /// <summary>Holds the key's value until the next key.</summary>
    Step,

    Linear,

    /// <summary>Cubic ease in and out: slow at both keys.</summary>
    EaseInOut,
}
