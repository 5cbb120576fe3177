namespace Lintavo.Engine.Animation;

/// <summary>A component whose opacity 0..1 an alpha track drives directly (a canvas group).</summary>
public interface IAnimatableAlpha
{
    float Alpha { get; set; }
}
