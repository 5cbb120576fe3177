using Lintavo.Engine.Scene;

namespace Lintavo.Challenge;

/// <summary>The Challenge level list; it comes with the Challenge mode.</summary>
public class UICLevel : Component
{
    public void Init()
    {
    }
}
