using Lintavo.Engine.Scene;

namespace Lintavo.Progression;

// Stand-in until the level-complete screen lands.
public partial class GameOver : Component
{
    public void ShareSuccess()
    {
    }
}
