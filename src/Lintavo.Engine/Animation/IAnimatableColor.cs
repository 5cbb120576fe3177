using Lintavo.Engine.Core;

namespace Lintavo.Engine.Animation;

/// <summary>A component whose colour a colour or alpha track can drive (a UI graphic).</summary>
public interface IAnimatableColor
{
    Color Color { get; set; }
}
