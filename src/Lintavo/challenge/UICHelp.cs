using Lintavo.Engine.Scene;

namespace Lintavo.Challenge;

/// <summary>The Challenge help pages; they come with the Challenge mode.</summary>
public class UICHelp : Component
{
    public void Init()
    {
    }

    public void SetHelpOpen()
    {
    }
}
