using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle;

/// <summary>The tutorial-guide base kept in the scene; this version guides nothing.</summary>
public class GuidManager : Component
{
    public GameObject? guideDialog;
    public int guideIndex = 1;
    public bool isGuiding;

    public virtual void CheckGuide(int level)
    {
    }

    public virtual void Save()
    {
    }

    public virtual void Read()
    {
    }
}
