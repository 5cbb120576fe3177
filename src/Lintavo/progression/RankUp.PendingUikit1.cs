using Lintavo.Engine.Scene;

namespace Lintavo.Progression;

// Stand-in until the level-theme popup lands: the coin origin the dialog box flies from.
public partial class RankUp : Component
{
    public RectTransform? goldBack;

    public void ShareSuccess()
    {
    }
}
